using System.Globalization;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.common.model.vo;

/// <summary>
/// A backend entity id: 24 lower-case hex digits, the first 8 the creation second. Never empty: null or
/// empty text gives no id at all.
/// </summary>
public sealed class ObjectId : IEquatable<ObjectId>
{
    private const int IdLength = 24;
    private const int TimeDigits = 8;

    private static readonly SeededRandom rng = new();

    private readonly string oid;

    private ObjectId(string oid)
    {
        this.oid = oid;
    }

    public static ObjectId? FromString(string? oid) => string.IsNullOrEmpty(oid) ? null : new ObjectId(oid);

    public static implicit operator ObjectId?(string? oid) => FromString(oid);

    public static implicit operator string?(ObjectId? id) => id?.oid;

    public static ObjectId Random() => Random(GameTimer.Now);

    public static ObjectId Random(long ts) => Random(ts, rng);

    public static ObjectId Random(long ts, SeededRandom rng)
    {
        ArgumentNullException.ThrowIfNull(rng);
        var text = new System.Text.StringBuilder((ts / 1000).ToString("x", CultureInfo.InvariantCulture));
        while (text.Length < IdLength)
        {
            text.Append(rng.Next(16).ToString("x", CultureInfo.InvariantCulture));
        }
        return new ObjectId(text.ToString());
    }

    public bool IsNullOrEmpty() => string.IsNullOrEmpty(oid);

    /// <summary>The creation time in Unix milliseconds; 0 for an id that does not carry one.</summary>
    public long GetTime()
    {
        if (oid.Length < TimeDigits)
        {
            return 0;
        }
        return long.TryParse(oid.AsSpan(0, TimeDigits), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var seconds)
            ? seconds * 1000
            : 0;
    }

    public DateTime GetDateTime() => DateTimeUtil.ParseUnixTimestamp(GetTime());

    public static ObjectId? operator +(ObjectId? left, ObjectId? right) => FromString(left?.oid + right?.oid);

    public static bool operator ==(ObjectId? left, ObjectId? right) =>
        left is null ? right is null : left.Equals(right);

    public static bool operator !=(ObjectId? left, ObjectId? right) => !(left == right);

    public bool Equals(ObjectId? rhs) => rhs is not null && string.Equals(oid, rhs.oid, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is ObjectId other && Equals(other);

    // The same for equal ids on every run, since seeds (a computer club's kit) are drawn from it.
    public override int GetHashCode() => StableHash.Of(oid);

    public override string ToString() => oid;
}
