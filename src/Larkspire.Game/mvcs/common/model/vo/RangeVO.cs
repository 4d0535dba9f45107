/*
 * Bounds are compared through IComparable, and two ranges are equal when both bounds match,
 * missing ones included.
 */
namespace com.quorvane.larkspire.mvcs.common.model.vo;

/// <summary>An inclusive range; a missing bound is not tested.</summary>
public class RangeVO<T> where T : struct, IComparable<T>
{
    public T? min;
    public T? max;

    public RangeVO(T? min, T? max)
    {
        this.min = min;
        this.max = max;
    }

    public bool IsInRange(T value)
    {
        // With min 3 and max 5, both 3 and 5 pass; with no min, only the upper test remains.
        if (min.HasValue && min.Value.CompareTo(value) > 0)
        {
            return false;
        }
        return !max.HasValue || max.Value.CompareTo(value) >= 0;
    }

    public override bool Equals(object? obj) =>
        obj is RangeVO<T> other && Nullable.Equals(max, other.max) && Nullable.Equals(min, other.min);

    /// <summary>
    /// Built from mutable bounds, so a range used as a dictionary key must not change. Overflow
    /// wraps.
    /// </summary>
    public override int GetHashCode()
    {
        unchecked
        {
            var hash = 17;
            if (min.HasValue)
            {
                hash = hash * 23 + min.Value.GetHashCode();
            }
            if (max.HasValue)
            {
                hash = hash * 23 + max.Value.GetHashCode();
            }
            return hash;
        }
    }
}
