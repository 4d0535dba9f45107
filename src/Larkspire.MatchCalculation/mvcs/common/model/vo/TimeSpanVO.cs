/*
 * Compares spans by value, so two objects with equal start and end are equal and share a hash
 * code. Both fields can be changed and feed the hash, so a span must stay unchanged while it
 * serves as a dictionary key.
 */
using ExtensionMethods;

namespace com.quorvane.larkspire.mvcs.common.model.vo;

/// <summary>A span of game time in Unix milliseconds.</summary>
public class TimeSpanVO : IEquatable<TimeSpanVO>
{
    public long start;
    public long end;

    public TimeSpanVO(long start, long end)
    {
        this.start = start;
        this.end = end;
    }

    public TimeSpanVO(DateTime start, DateTime end) : this(start.ToUnixTimestamp(), end.ToUnixTimestamp())
    {
    }

    public long Duration => end - start;

    public bool Equals(TimeSpanVO? rhs) => rhs is not null && start == rhs.start && end == rhs.end;

    public override bool Equals(object? obj) => obj is TimeSpanVO other && Equals(other);

    /// <summary>
    /// The null tests use "is", as == here would call this operator again.
    /// </summary>
    public static bool operator ==(TimeSpanVO? left, TimeSpanVO? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(TimeSpanVO? left, TimeSpanVO? right) => !(left == right);

    public override int GetHashCode() => unchecked(8993 + 23 * Hash(start) + Hash(end));

    /// <summary>
    /// Folds the upper 32 bits into the lower ones.
    /// </summary>
    private static int Hash(long value) => unchecked((int)value ^ (int)(value >> 32));
}
