/*
 * Looks up and converts loosely typed values, inverts dictionaries, prints them for debugging and
 * picks out a first entry. The methods are static and keep no state, and type conversion is left
 * to LooseConversion.
 */
using System.Globalization;
using System.Text;

namespace com.quorvane.larkspire.util;

/// <summary>Reads typed values out of loose backend dictionaries without throwing.</summary>
public static class DictionaryUtil
{
    public static bool TryConvertValue<T>(IReadOnlyDictionary<string, object?> dictionary, string key, out T? value)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        if (!dictionary.TryGetValue(key, out var stored))
        {
            // A missing key gives false and the default of T, whereas a null dictionary throws.
            value = default;
            return false;
        }
        return LooseConversion.TryConvert(stored, key, out value);
    }

    public static Dictionary<V, K> SwapKeyValue<K, V>(IReadOnlyDictionary<K, V> dictionary) where V : notnull
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        var swapped = new Dictionary<V, K>();
        foreach (var (key, value) in dictionary)
        {
            // Add throws ArgumentException when two keys share a value, so the values must be
            // unique: {a=1, b=1} cannot be swapped.
            swapped.Add(value, key);
        }
        return swapped;
    }

    public static string ToDebugString<K, V>(IEnumerable<KeyValuePair<K, V>>? dictionary)
    {
        if (dictionary == null)
        {
            return "{null}";
        }
        var text = new StringBuilder("{");
        text.AppendJoin(",", dictionary.Select(entry =>
            Convert.ToString(entry.Key, CultureInfo.CurrentCulture) + "=" + Convert.ToString(entry.Value, CultureInfo.CurrentCulture)));
        return text.Append('}').ToString();
    }

    public static K? GetFirstKey<K, V>(IEnumerable<KeyValuePair<K, V>> dict)
    {
        foreach (var entry in dict)
        {
            return entry.Key;
        }
        // An empty sequence gives the default, which for int keys is 0 and looks the same as a
        // real key of 0.
        return default;
    }

    public static V? GetFirstValue<K, V>(IEnumerable<KeyValuePair<K, V>> dict)
    {
        foreach (var entry in dict)
        {
            return entry.Value;
        }
        return default;
    }
}
