/*
 * Covers the small value objects: bounds, equality and hashes of ranges and time spans, the start
 * of an injury, and the default sort order. Each test builds its values in place and shares
 * nothing with the others.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace Larkspire.Game.Tests.mvcs.common.model;

public class SmallValueObjectTests
{
    [Theory]
    [InlineData(3, 7, 3, true)]
    [InlineData(3, 7, 7, true)]
    [InlineData(3, 7, 8, false)]
    [InlineData(3, 7, 2, false)]
    [InlineData(null, 7, -100, true)]
    [InlineData(3, null, int.MaxValue, true)]
    [InlineData(null, null, int.MinValue, true)]
    public void RangesAreInclusiveAndSkipMissingBounds(int? min, int? max, int value, bool expected)
    {
        // Both ends belong to the range, so 7 lies within 3 to 7 and 8 does not. A null bound
        // leaves that side open, up to int.MaxValue or down to int.MinValue.
        Assert.Equal(expected, new RangeVO<int>(min, max).IsInRange(value));
    }

    [Fact]
    public void RangesCompareAndHashByTheirBounds()
    {
        Assert.Equal(new RangeVO<long>(3, null), new RangeVO<long>(3, null));
        Assert.Equal(new RangeVO<long>(3, null).GetHashCode(), new RangeVO<long>(3, null).GetHashCode());
        // 391 is 17 * 23, so the hash is 394: the missing upper bound adds no further
        // multiplication.
        Assert.Equal(391 + 3.GetHashCode(), new RangeVO<int>(3, null).GetHashCode());
        Assert.Equal(new RangeVO<float>(null, null).GetHashCode(), new RangeVO<float>(null, null).GetHashCode());
        // A bound counts by its side: "from 3" is not "up to 3".
        Assert.NotEqual(new RangeVO<int>(3, null), new RangeVO<int>(null, 3));
        // Ranges over different number types differ even with the same bounds.
        Assert.False(new RangeVO<int>(3, 4).Equals(new RangeVO<long>(3, 4)));
        Assert.False(new RangeVO<int>(3, 4).Equals(null));
    }

    [Fact]
    public void TimeSpansHaveADurationAndValueEquality()
    {
        var span = new TimeSpanVO(10, 45);

        Assert.Equal(35, span.Duration);
        Assert.True(span == new TimeSpanVO(10, 45));
        Assert.True(span != new TimeSpanVO(10, 46));
        Assert.False(span == null);
        // The cast selects the type's own operator, which has to cope with null on both sides.
        Assert.True((TimeSpanVO?)null == null);
        // 8993 is 17 * 23 * 23, so this equals (17 * 23 + 10) * 23 + 45 = 9268.
        Assert.Equal(8993 + 23 * 10 + 45, span.GetHashCode());
    }

    [Fact]
    public void TimeSpansFromDateTimesUseUnixMilliseconds()
    {
        var span = new TimeSpanVO(DateTime.UnixEpoch, DateTime.UnixEpoch.AddMilliseconds(86_400_000.9));

        // The fraction of 0.9 ms is dropped, not rounded up to 86,400,001.
        Assert.Equal((0, 86_400_000L), (span.start, span.end));
    }

    [Fact]
    public void AnInjuryStartsItsDurationBeforeItsEnd()
    {
        // The start is computed from the other two fields: 100 - 40 = 60.
        Assert.Equal(60, new InjuryVO { endTime = 100, duration = 40 }.startTime);
    }

    [Fact]
    public void SortingDefaultsToAscending()
    {
        Assert.Equal(SortOrder.ASC, new SortingVO("strength").Order);
        Assert.Equal(SortOrder.DESC, new SortingVO("strength", SortOrder.DESC).Order);
    }
}
