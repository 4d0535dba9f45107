using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer;

/// <summary>Backend data as plain values: objects become maps of text to value, lists stay lists, scalars stay as read.</summary>
public static class PlainValues
{
    public static Dictionary<string, object?> Map(BackendData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var key in data.Keys)
        {
            map[key] = Value(data.BaseData[key]);
        }

        return map;
    }

    private static object? Value(object? value) => value switch
    {
        BackendData data => Map(data),
        IReadOnlyDictionary<string, object?> map => map.ToDictionary(pair => pair.Key, pair => Value(pair.Value), StringComparer.Ordinal),
        IReadOnlyList<object?> list => list.Select(Value).ToList(),
        _ => value,
    };
}
