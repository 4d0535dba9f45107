/*
 * Fetches one club's squad dynamic record and the squad dynamic configuration from the backend and
 * hands each to a success callback. LoadSquadDynamic sends a log event request with the serialized
 * club id and reads the record out of the reply's script data, while LoadProperties reads a named
 * property through the base class. Both treat an absent result as a failure, so neither success
 * callback is given null.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.squadDynamic.service.impl.GameSparks;

public class GameSparksSquadDynamicService : GameSparksBaseService, ISquadDynamicService
{
    public const string PROPERTY = "SquadDynamic";
    public const string REPLY_KEY = "squaddynamic";

    /// <summary>A reply without the record fails the caller rather than handing it nothing.</summary>
    public void LoadSquadDynamic(ClubVO club, Action<SquadDynamicVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(club);
        ArgumentNullException.ThrowIfNull(successCallback);
        var request = new LogEventRequest_getCurrentSquadDynamicByClubId()
            .Set_clubId(deserializer.Serialize<ObjectId, BackendData>(club.id));
        // A reply without script data skips GetData and passes null on; a null from the
        // deserializer becomes an exception, so the reader either returns a record or throws.
        SendAndRead(request,
            response => deserializer.Deserialize<BackendData, SquadDynamicVO>(response.ScriptData?.GetData(REPLY_KEY))
                ?? throw new InvalidDataException("The reply holds no \"" + REPLY_KEY + "\""),
            successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    /// <summary>A missing document fails the caller rather than handing it nothing.</summary>
    public void LoadProperties(Action<SquadDynamicConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        LoadProperty<SquadDynamicConfigurationVO>(PROPERTY, configuration =>
        {
            // A null configuration arrives on the success path, so it is turned into an error
            // here, and the return keeps successCallback from running too.
            if (configuration is null)
            {
                errorCallback?.Invoke(new Dictionary<string, object?> { ["property"] = "MISSING" });
                return;
            }

            successCallback(configuration);
        }, errorCallback);
    }
}
