/*
 * Checks how InjuryUtil maps a duration in milliseconds to an injury type, with cases on and just
 * past the limits.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

public sealed class InjuryUtilTests
{
    private const long Hour = 3_600_000;

    /// <summary>
    /// Exactly 24 hours is still injury_02 and one millisecond more is injury_03. Zero and negative
    /// durations fall back to the first type, and huge ones stay at the last.
    /// </summary>
    [Theory]
    [InlineData(0L, InjuryType.injury_01)]
    [InlineData(12 * Hour, InjuryType.injury_01)]
    [InlineData(12 * Hour + 1, InjuryType.injury_01)]
    [InlineData(18 * Hour + 1, InjuryType.injury_02)]
    [InlineData(24 * Hour, InjuryType.injury_02)]
    [InlineData(24 * Hour + 1, InjuryType.injury_03)]
    [InlineData(84 * Hour, InjuryType.injury_12)]
    [InlineData(84 * Hour + 1, InjuryType.injury_13)]
    [InlineData(long.MaxValue, InjuryType.injury_13)]
    [InlineData(-5L, InjuryType.injury_01)]
    public void TheTypeIsTheLastWhoseDurationLiesStrictlyBelow(long duration, InjuryType expected) =>
        Assert.Equal(expected, InjuryUtil.GetInjuryTypeByDuration(duration));
}
