using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.livematch.service.impl.gamesparks;

/// <summary>
/// Loads the sequence catalogue, the property set "sequences". A catalogue that cannot be read reaches the error
/// callback: a half-read catalogue would let the calculation choose plays the pitch cannot show.
/// </summary>
public class GameSparksMatchSequenceService : GameSparksBaseService, IMatchSequenceService
{
    public const string SEQUENCES_PROPERTY_SET = "sequences";

    public void LoadAllSequences(Action<List<LiveMatchSequenceVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        LoadPropertySet(SEQUENCES_PROPERTY_SET,
            response => ReadThen(() => deserializer.Deserialize<BackendData, List<LiveMatchSequenceVO>>(response.PropertySet) ?? [], successCallback,
                errorCallback),
            response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }
}
