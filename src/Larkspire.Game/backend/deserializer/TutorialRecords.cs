using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>How the tutorial readers find a record by its configuration name: the model's record, made empty on first sight.</summary>
internal static class TutorialRecords
{
    /// <summary>The record named under <paramref name="key"/>; none for an empty or absent name.</summary>
    public static T? Linked<T>(IModel<T> model, BackendData data, string key)
        where T : BaseVO, new() =>
        data.GetString(key) is { Length: > 0 } name ? model.GetById(ObjectId.FromString(name)) : null;

    /// <summary>The record of the object's own name, stamped as read now.</summary>
    /// <exception cref="InvalidDataException">The object has no name.</exception>
    public static T Named<T>(IModel<T> model, BackendData data, string key)
        where T : BaseVO, new()
    {
        var record = Linked(model, data, key) ?? throw new InvalidDataException("A tutorial record without \"" + key + "\" cannot be read");
        record.updateTimeStamp = GameTimer.Now;
        return record;
    }

    /// <summary>The object as a map; nested objects become nested maps, an absent object an empty map.</summary>
    public static Dictionary<string, object?> ToMap(BackendData? data)
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (data is null)
        {
            return map;
        }

        foreach (var key in data.Keys)
        {
            map[key] = data.GetData(key) is { } nested ? ToMap(nested) : data[key];
        }

        return map;
    }

    public static void Flag(BackendData data, string key, ref bool target)
    {
        if (data.GetBoolean(key) is { } value)
        {
            target = value;
        }
    }
}
