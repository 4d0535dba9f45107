/*
 * Checks the option lists OfferRangeUtil builds for market values and transfer fees, both against
 * lists written out by hand and against OfferRanges, the backend's version of the same
 * calculation. The two theories take their rows from the data properties; the last test has no
 * written lists and only compares the two implementations over a sweep of amounts. A change to
 * rounding, steps or bounds on one side therefore has to be made on the other too.
 */
using com.quorvane.larkspire.mvcs.transfer.util;
using Larkspire.LocalBackend.Modules.Transfers;

namespace Larkspire.Game.Tests.mvcs.transfer.detail;

/// <summary>The option lists of the negotiation amounts, and the backend's copy held equal to them.</summary>
public sealed class OfferRangeUtilTests
{
    private const long None = long.MaxValue;

    /// <summary>
    /// Includes both ends when the distance is a multiple of the step; otherwise integer division
    /// drops the remainder and the list ends below the upper limit.
    /// </summary>
    private static long[] Steps(long from, long to, long step) => Enumerable.Range(0, (int)((to - from) / step) + 1).Select(i => from + i * step).ToArray();

    /// <summary>
    /// The factors apply to the rounded amount: 1,234,567 becomes 1,300,000, and twice that is the
    /// last option, 2,600,000. A list runs to the first step reaching its end, so 4,800,000 times
    /// 1.5 gives 7,200,000 but the last option is 7,600,000; an explicit maximum such as 2,300,000
    /// cuts it short.
    /// </summary>
    public static TheoryData<long, long, float, float, long[]> MarketValues => new()
    {
        { 1_234_567, None, 1f, 2f, Steps(1_300_000, 2_600_000, 100_000) },
        { 4_800_000, None, 0.75f, 1.5f, [.. Steps(3_600_000, 5_000_000, 100_000), .. Steps(5_100_000, 7_600_000, 500_000)] },
        { 2_000_000, 2_300_000, 1f, 2f, [2_000_000, 2_100_000, 2_200_000, 2_300_000] },
        { 0, None, 1f, 2f, [0] },
        // Each step is the step of the amount it starts from: 500,000 above 5 M, 1 M above 20 M.
        { 5_000_000, None, 0.9f, 1.1f, [.. Steps(4_500_000, 5_100_000, 100_000), 5_600_000] },
        { 20_000_000, None, 0.95f, 1.05f, [19_000_000, 19_500_000, 20_000_000, 20_500_000, 21_500_000] },
        { 50_000_000, None, 0.98f, 1.02f, [49_000_000, 50_000_000, 51_000_000] },
    };

    [Theory]
    [MemberData(nameof(MarketValues))]
    public void MarketValueOptionsStepFromTheRoundedAnchorBetweenTheBounds(long value, long max, float rangeMin, float rangeMax, long[] expected)
    {
        var options = OfferRangeUtil.CreateMarketValueOfferRange(value, 0, max, rangeMin, rangeMax);

        Assert.Equal(expected, options.Cast<long>());
        Assert.Equal(OfferRanges.MarketValue(value, 0, max, rangeMin, rangeMax), options.Cast<long>());
    }

    /// <summary>
    /// The lower bound is rounded up more coarsely for larger amounts: 19,000,000 times 0.9 is
    /// 17,100,000 and starts at 18,000,000, while 20,000,000 times 0.9 is 18,000,000 and starts at
    /// 20,000,000.
    /// </summary>
    public static TheoryData<long, float, float, long[]> TransferFees => new()
    {
        { 0, 1f, 2f, [0] },
        { 3_000_000, 1f, 2f, [0, 3_000_000, 4_000_000, 5_000_000, 6_000_000] },
        { 5_000_000, 0.8f, 1.2f, [0, 4_000_000, 5_000_000, 6_000_000] },
        { 20_000_000, 0.9f, 1.1f, [0, 20_000_000, 25_000_000] },
        { 19_000_000, 0.9f, 1.1f, [0, 18_000_000, 19_000_000, 20_000_000, 25_000_000] },
        { 50_000_000, 0.9f, 1.1f, [0, 50_000_000, 60_000_000] },
    };

    [Theory]
    [MemberData(nameof(TransferFees))]
    public void TransferFeeOptionsAlwaysStartWithZero(long value, float rangeMin, float rangeMax, long[] expected)
    {
        var options = OfferRangeUtil.CreateTransferFeeOfferRange(value, 0, None, rangeMin, rangeMax);

        Assert.Equal(expected, options.Cast<long>());
        Assert.Equal(OfferRanges.TransferFee(value, 0, None, rangeMin, rangeMax), options.Cast<long>());
    }

    // Bounds are single-precision products cut toward zero, so both sides agree on every amount.
    [Fact]
    public void TheBackendsCopyGivesTheSameListsOverAWideSpreadOfAmounts()
    {
        float[] factors = [0.5f, 0.75f, 0.8f, 0.9f, 1f, 1.1f, 1.25f, 1.5f, 2f];
        // Gives 98 amounts, each with 25 factor pairs because 1 counts as both low and high. The
        // sweep passes the 90,000,000 maximum, so capped lists are compared as well.
        for (var value = 0L; value <= 120_000_000; value += 1_234_567)
        {
            foreach (var low in factors.Where(f => f <= 1))
            {
                foreach (var high in factors.Where(f => f >= 1))
                {
                    Assert.Equal(OfferRanges.MarketValue(value, 250_000, 90_000_000, low, high),
                        OfferRangeUtil.CreateMarketValueOfferRange(value, 250_000, 90_000_000, low, high).Cast<long>());
                    Assert.Equal(OfferRanges.TransferFee(value, 0, 90_000_000, low, high),
                        OfferRangeUtil.CreateTransferFeeOfferRange(value, 0, 90_000_000, low, high).Cast<long>());
                }
            }
        }
    }
}
