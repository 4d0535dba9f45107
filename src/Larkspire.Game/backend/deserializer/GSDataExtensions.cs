using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

public static class GSDataExtensions
{
    /// <summary>
    /// A list of lists, every position kept: an inner element of another kind than T reads as null, and an
    /// outer element that is not a list reads as an empty list. Null when the key holds no list.
    /// </summary>
    public static List<T?>[]? GetNestedList<T>(this BackendData data, string key)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data[key] is not IReadOnlyList<object?> outer)
        {
            return null;
        }

        var result = new List<T?>[outer.Count];
        for (var i = 0; i < outer.Count; i++)
        {
            var inner = outer[i] as IReadOnlyList<object?> ?? [];
            result[i] = inner.Select(element => element as T).ToList();
        }

        return result;
    }
}
