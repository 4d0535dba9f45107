using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>
/// The reading rules every deserializer shares: a field changes only when the backend sent a value of its
/// kind, so several partial replies can fill one live object; enums come as a number or an exact name.
/// </summary>
public class BaseDeserializer
{
    private IDeserializer<BackendData, ObjectId>? _objectIdSerializer;

    public IDeserializer<BackendData, ObjectId> objectIdSerializer
    {
        get => _objectIdSerializer ??= new ObjectIdDeserializer();
        set => _objectIdSerializer = value;
    }

    protected static void DeserializeValue<T>(T? data, ref T target)
        where T : struct
    {
        if (data.HasValue)
        {
            target = data.Value;
        }
    }

    protected static void DeserializeValue<T>(T? data, ref T target)
        where T : class?
    {
        if (data is not null)
        {
            target = data;
        }
    }

    /// <summary>A present key always decides: a stored null, or a value of another kind, clears the target.</summary>
    protected static void DeserializeValue<T>(BackendData data, string key, ref T? target)
        where T : class
    {
        if (!data.ContainsKey(key))
        {
            return;
        }

        target = data[key] as T;
    }

    /// <summary>Hex digits without "#"; text that does not parse gives transparent black.</summary>
    protected static void DeserializeValue(BackendData data, string key, ref Color? target)
    {
        if (!data.ContainsKey(key))
        {
            return;
        }

        HtmlColor.TryParseHtml("#" + data.GetString(key), out var color);
        target = color;
    }

    protected static void DeserializeEnum<E>(BackendData data, string key, ref E target, bool logError)
        where E : struct, Enum
    {
        if (data.GetInt(key) is { } number)
        {
            DeserializeEnum(number, ref target, logError);
            return;
        }

        DeserializeEnum(data.GetString(key), ref target, logError);
    }

    /// <summary>Any number is taken, named member or not.</summary>
    protected static void DeserializeEnum<E>(int value, ref E target, bool logError)
        where E : struct, Enum
    {
        try
        {
            target = (E)Enum.ToObject(typeof(E), value);
        }
        catch (ArgumentException)
        {
            if (logError)
            {
                GameLog.Error("Faild to Parse Enum " + typeof(E).FullName + " value: " + value);
            }
        }
    }

    /// <summary>Exact-case member names, or decimal numbers; anything else leaves the target silently.</summary>
    protected static void DeserializeEnum<E>(string? value, ref E target, bool logError)
        where E : struct, Enum
    {
        if (Enum.TryParse<E>(value, false, out var parsed))
        {
            target = parsed;
        }
    }

    protected static void DeserializeEnum<E>(BackendData data, string key, ref E target)
        where E : struct, Enum =>
        DeserializeEnum(data, key, ref target, true);

    protected static void DeserializeEnum<E>(int value, ref E target)
        where E : struct, Enum =>
        DeserializeEnum(value, ref target, true);

    protected static void DeserializeEnum<E>(string? value, ref E target)
        where E : struct, Enum =>
        DeserializeEnum(value, ref target, true);

    protected static E DeserializeEnum<E>(BackendData data, string key)
        where E : struct, Enum
    {
        var result = default(E);
        DeserializeEnum(data, key, ref result, true);
        return result;
    }

    protected static E DeserializeEnum<E>(int value)
        where E : struct, Enum
    {
        var result = default(E);
        DeserializeEnum(value, ref result, true);
        return result;
    }

    protected static E DeserializeEnum<E>(string? value)
        where E : struct, Enum
    {
        var result = default(E);
        DeserializeEnum(value, ref result, true);
        return result;
    }

    protected static E ParseEnum<E>(int value)
        where E : struct, Enum =>
        (E)Enum.ToObject(typeof(E), value);

    /// <summary>
    /// The list under the key with every position kept, nulls included, so positions can be matched to slots.
    /// An element that is neither null nor an object is a fault of the data and throws.
    /// </summary>
    protected static List<BackendData?> GetUnfilteredGSDataList(BackendData data, string key)
    {
        var result = new List<BackendData?>();
        if (data[key] is not IReadOnlyList<object?> list)
        {
            return result;
        }

        foreach (var element in list)
        {
            result.Add(element switch
            {
                null => null,
                BackendData nested => nested,
                OrderedDictionary<string, object?> map => new BackendData(map),
                _ => throw new InvalidCastException(
                    $"The list \"{key}\" holds a {element.GetType().Name} where an object or null was expected."),
            });
        }

        return result;
    }
}
