/*
 * Tests the arithmetic that turns stored VIP points into current points, a tier and the range of
 * that tier. The clock is pinned for the life of each test, so the age of a time stamp is exact
 * and the decay can be compared to fixed numbers. Config supplies the same three thresholds
 * throughout, and only the cool-down varies.
 */
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.vip.model.vo;
using com.quorvane.larkspire.mvcs.vip.util;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.vip;

/// <summary>The decayed VIP points, the tier they give and the points each tier spans.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class VipUtilTests : IDisposable
{
    private const long HourMs = 3_600_000;

    /// <summary>
    /// Time stands still from setting the stamp to reading the points; Dispose releases the clock
    /// again for later tests.
    /// </summary>
    private readonly PinnedGameClock clock = new();

    public void Dispose() => clock.Dispose();

    // points, set how many ms ago (null: no time stamp), cool-down, the decayed points, the tier.
    [Theory]
    [InlineData(50L, null, 60_000L, 50f, VipType.Free)]
    [InlineData(1000L, HourMs, 0L, 1000f, VipType.Pro)]
    [InlineData(0L, HourMs, 60_000L, 0f, VipType.Free)]
    [InlineData(1L, HourMs, 60_000L, 100f, VipType.Supporter)]
    [InlineData(1000L, HourMs, 60_000L, 940f, VipType.Pro)]
    [InlineData(150L, 10 * HourMs, 60_000L, 100f, VipType.Supporter)]
    [InlineData(2000L, null, 60_000L, 2000f, VipType.Elite)]
    [InlineData(1999L, null, 60_000L, 1999f, VipType.Pro)]
    public void ThePointsDecayFromTheirTimeStampButNeverBelowTheSupporterThreshold(long points, long? agoMs, long coolDown, float decayed, VipType tier)
    {
        // An hour at a cool-down of 60,000 ms costs 3,600,000 / 60,000 = 60 points, so 1000 become
        // 940. Ten hours would cost 600, and 150 points stop at the floor of 100. The floor also
        // lifts a single stamped point to 100, while 0 stays 0. Without a stamp, or with a
        // cool-down of 0, nothing decays.
        var config = Config(coolDown);
        var player = new PlayerVO { currency5 = points, currency5UpdateTimesamp = agoMs is { } ago ? GameTimer.Now - ago : null };

        Assert.Equal(decayed, VipUtil.GetCurrentCurrency5(player, config), 3);
        // The cast to long drops the fraction before the tier is looked up, so a tier needs its
        // full threshold in whole points.
        Assert.Equal(tier, VipUtil.GetVipType((long)VipUtil.GetCurrentCurrency5(player, config), config));
        Assert.True(VipUtil.HasMinState(player, config, tier));
        // The next tier up must be out of reach. Elite has none above it, so the first half of the
        // condition ends the check there.
        Assert.True(tier == VipType.Elite || !VipUtil.HasMinState(player, config, tier + 1));
    }

    // 500 points set 6 s ago decay by 0.1 at a cool-down of a minute: 499.9 is truncated, not rounded, to 499.
    [Fact]
    public void AlmostProIsNotPro()
    {
        var player = new PlayerVO { currency5 = 500, currency5UpdateTimesamp = GameTimer.Now - 6_000 };

        Assert.False(VipUtil.HasMinState(player, Config(60_000), VipType.Pro));
        // Losing Pro by a fraction of a point costs one tier only.
        Assert.True(VipUtil.HasMinState(player, Config(60_000), VipType.Supporter));
    }

    /// <summary>
    /// The upper end is the next tier's threshold. Null marks an open end: below for Free, above
    /// for Elite.
    /// </summary>
    [Theory]
    [InlineData(VipType.Free, null, 100)]
    [InlineData(VipType.Supporter, 100, 500)]
    [InlineData(VipType.Pro, 500, 2000)]
    [InlineData(VipType.Elite, 2000, null)]
    public void EachTierSpansFromItsThresholdToTheNext(VipType tier, int? min, int? max)
    {
        var range = VipUtil.GetVipPointsRange(tier, Config(0));

        Assert.Equal((min, max), (range.min, range.max));
    }

    private static VipConfigurationVO Config(long coolDown) => new() { coolDown = coolDown, supporterMinValue = 100, proMinValue = 500, eliteMinValue = 2000 };
}
