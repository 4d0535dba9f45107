using System.Globalization;

namespace Larkspire.BackendClient;

/// <summary>
/// The backend's loose-typed data object: an ordered, case-sensitive map of JSON values.
/// Parsed numbers are always doubles; values put in by code may also be int, long or float.
/// </summary>
public class BackendData
{
    private const string DateFormat = "yyyy-MM-dd'T'HH:mm'Z'";

    private readonly OrderedDictionary<string, object?> map;

    public BackendData()
        : this(new OrderedDictionary<string, object?>(StringComparer.Ordinal))
    {
    }

    /// <summary>Wraps the given map without copying it.</summary>
    public BackendData(OrderedDictionary<string, object?> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        this.map = map;
    }

    /// <summary>The underlying map, in insertion order; error replies hand this out as their error dictionary.</summary>
    public IReadOnlyDictionary<string, object?> BaseData => map;

    /// <summary>Member names in insertion order.</summary>
    public IReadOnlyList<string> Keys => map.Keys;

    public int Count => map.Count;

    /// <summary>The raw value of a key, or null when the key is missing or holds null.</summary>
    public object? this[string key] => Raw(key);

    /// <summary>Replaces an existing key in place, or appends a new one.</summary>
    protected internal void SetValue(string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        map[key] = value;
    }

    public bool ContainsKey(string key) => map.ContainsKey(key);

    public string? GetString(string key) => Raw(key) as string;

    public int? GetInt(string key) => NumberConversions.ToInt(Raw(key));

    public long? GetLong(string key) => NumberConversions.ToLong(Raw(key));

    /// <summary>
    /// A whole number for the typed replies (currencies, sizes, counts): null, not an exception, when the
    /// value is outside the long range, so one absurd number cannot break a reply's reader.
    /// </summary>
    internal long? ReadLong(string key) => NumberConversions.ToLongInRange(Raw(key));

    public float? GetFloat(string key) => NumberConversions.ToFloat(Raw(key));

    public double? GetDouble(string key) => NumberConversions.ToDouble(Raw(key));

    public bool? GetBoolean(string key) => Raw(key) is bool flag ? flag : null;

    public DateTime? GetDate(string key)
    {
        if (Raw(key) is not string text)
        {
            return null;
        }

        return DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date)
            ? date
            : null;
    }

    public BackendData? GetData(string key) => AsData(Raw(key));

    public List<BackendData>? GetDataList(string key)
    {
        if (Raw(key) is not IReadOnlyList<object?> list)
        {
            return null;
        }

        var result = new List<BackendData>(list.Count);
        foreach (var element in list)
        {
            if (AsData(element) is { } data)
            {
                result.Add(data);
            }
        }

        return result;
    }

    public List<string>? GetStringList(string key) => ConvertTextList(key);

    public List<int>? GetIntList(string key) => ConvertList(key, NumberConversions.ToInt);

    public List<long>? GetLongList(string key) => ConvertList(key, NumberConversions.ToLong);

    public List<float>? GetFloatList(string key) => ConvertList(key, NumberConversions.ToFloat);

    /// <summary>The deterministic JSON text of this object.</summary>
    public string ToJson() => BackendJson.Write(this);

    private object? Raw(string key) => map.TryGetValue(key, out var value) ? value : null;

    private static BackendData? AsData(object? value) => value switch
    {
        BackendData data => data,
        OrderedDictionary<string, object?> nested => new BackendData(nested),
        _ => null,
    };

    private List<string>? ConvertTextList(string key)
    {
        if (Raw(key) is not IReadOnlyList<object?> list)
        {
            return null;
        }

        return list.OfType<string>().ToList();
    }

    private List<T>? ConvertList<T>(string key, Func<object?, T?> convert)
        where T : struct
    {
        if (Raw(key) is not IReadOnlyList<object?> list)
        {
            return null;
        }

        var result = new List<T>(list.Count);
        foreach (var element in list)
        {
            if (convert(element) is { } converted)
            {
                result.Add(converted);
            }
        }

        return result;
    }
}
