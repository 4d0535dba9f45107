using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.service.api;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatisitc.service.impl.GameSparks;

/// <summary>A source held on the device: walks the ids from the last to the first and takes out each one it answers.</summary>
public abstract class LocalFieldPlayerNameService : IFieldPlayerNameService
{
    public IFieldPlayerNameService? fallback { get; set; }

    public void LoadFieldPlayerNames(List<ObjectId> fieldPlayerIds, Action<IList<FieldPlayerNameVO>> callback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayerIds);
        var found = new List<FieldPlayerNameVO>();
        for (var index = fieldPlayerIds.Count - 1; index >= 0; index--)
        {
            if (Answer(fieldPlayerIds[index]) is { } name)
            {
                fieldPlayerIds.RemoveAt(index);
                found.Add(name);
            }
        }

        FieldPlayerNameChain.PassOn(fallback, fieldPlayerIds, found, callback, errorCallback);
    }

    /// <summary>The filled name record of the id, or none when this source does not know it.</summary>
    protected abstract FieldPlayerNameVO? Answer(ObjectId id);
}
