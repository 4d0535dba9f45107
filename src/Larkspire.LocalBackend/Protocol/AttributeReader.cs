using Larkspire.BackendClient;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Protocol;

/// <summary>
/// The only way handlers read request attributes. Each read checks kind and form and refuses the request
/// with the fixed shapes: {"name": "REQUIRED"} when missing or null, {"name": "INVALID"} when malformed.
/// </summary>
public sealed class AttributeReader
{
    public const int DefaultIdTextLength = 64;

    // Integers beyond 2^53 - 1 are not exact as the doubles the wire carries.
    private const double LargestExactInteger = 9_007_199_254_740_991d;

    private readonly BackendData request;

    public AttributeReader(BackendData request) => this.request = request;

    public bool Has(string name) => request[name] is not null;

    /// <summary>An entity id: {"$oid": 24 lower-case hex digits}, "_oid" accepted too.</summary>
    public string Id(string name) => OptionalId(name) ?? throw Missing(name);

    public string? OptionalId(string name)
    {
        if (!Present(name, out _))
            return null;
        var wrapped = request.GetData(name) ?? throw Malformed(name);
        var id = wrapped.GetString("$oid") ?? wrapped.GetString("_oid");
        return ObjectIdGenerator.IsObjectId(id) ? id! : throw Malformed(name);
    }

    /// <summary>An id sent as bare text: a hex id, a catalogue name or a device-made GUID; looked up by the caller.</summary>
    public string IdText(string name, int maxLength = DefaultIdTextLength) => OptionalIdText(name, maxLength) ?? throw Missing(name);

    public string? OptionalIdText(string name, int maxLength = DefaultIdTextLength) => OptionalText(name, maxLength);

    /// <summary>A hex account or entity id sent as bare text.</summary>
    public string HexIdText(string name)
    {
        var text = IdText(name);
        return ObjectIdGenerator.IsObjectId(text) ? text : throw Malformed(name);
    }

    /// <summary>Text of at most <paramref name="maxLength"/> characters without control characters.</summary>
    public string Text(string name, int maxLength) => OptionalText(name, maxLength) ?? throw Missing(name);

    public string? OptionalText(string name, int maxLength)
    {
        if (!Present(name, out var value))
            return null;
        if (value is not string text || text.Length > maxLength || text.Any(char.IsControl))
            throw Malformed(name);
        return text;
    }

    /// <summary>A number attribute: a whole number the wire can carry exactly.</summary>
    public long Number(string name) => OptionalNumber(name) ?? throw Missing(name);

    public long? OptionalNumber(string name)
    {
        if (!Present(name, out var value))
            return null;
        var number = value switch
        {
            double d => d,
            float f => f,
            int i => i,
            long l when Math.Abs((double)l) <= LargestExactInteger => l,
            _ => double.NaN,
        };
        if (!double.IsFinite(number) || Math.Floor(number) != number || Math.Abs(number) > LargestExactInteger)
            throw Malformed(name);
        return (long)number;
    }

    /// <summary>A flag: the numbers 0 and 1, or a JSON boolean.</summary>
    public bool Flag(string name) => OptionalFlag(name) ?? throw Missing(name);

    public bool? OptionalFlag(string name)
    {
        if (!Present(name, out var value))
            return null;
        if (value is bool flag)
            return flag;
        return OptionalNumber(name) switch
        {
            0 => false,
            1 => true,
            _ => throw Malformed(name),
        };
    }

    public BackendData Object(string name) => OptionalObject(name) ?? throw Missing(name);

    public BackendData? OptionalObject(string name) =>
        Present(name, out _) ? request.GetData(name) ?? throw Malformed(name) : null;

    /// <summary>An enumeration member by its exact name; numbers and other spellings are refused.</summary>
    public TEnum Enumeration<TEnum>(string name)
        where TEnum : struct, Enum =>
        OptionalEnumeration<TEnum>(name) ?? throw Missing(name);

    public TEnum? OptionalEnumeration<TEnum>(string name)
        where TEnum : struct, Enum
    {
        if (!Present(name, out var value))
            return null;
        if (value is not string text || !Enum.GetNames<TEnum>().Contains(text, StringComparer.Ordinal))
            throw Malformed(name);
        return Enum.Parse<TEnum>(text, ignoreCase: false);
    }

    private bool Present(string name, out object? value)
    {
        value = request[name];
        return value is not null;
    }

    private static RequestRefusal Missing(string name) => new(BackendErrors.MissingAttribute(name));

    private static RequestRefusal Malformed(string name) => new(BackendErrors.InvalidAttribute(name));
}
