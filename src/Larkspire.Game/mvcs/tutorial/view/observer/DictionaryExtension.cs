using com.quorvane.larkspire.util.Extensions;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>Typed reads of the loosely typed option maps the backend sends; a missing map has no keys.</summary>
public static class DictionaryExtension
{
    public static bool TryGetValueCast<K, C>(this Dictionary<K, object?>? map, K key, out C value)
        where K : notnull => map.TryGetValueCast(key, out value, default!);

    /// <summary>The converted value, else the default; an unconvertible value logs a warning and counts as absent.</summary>
    public static bool TryGetValueCast<K, C>(this Dictionary<K, object?>? map, K key, out C value, C defaultValue)
        where K : notnull
    {
        if (map != null && map.TryGetValue(key, out var stored) && stored.TryConvert<C>(out var converted))
        {
            value = converted!;
            return true;
        }

        value = defaultValue;
        return false;
    }
}
