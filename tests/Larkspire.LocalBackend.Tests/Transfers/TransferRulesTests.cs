using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Transfers;

namespace Larkspire.LocalBackend.Tests.Transfers;

/// <summary>The pure rules the transfer market prices and checks by: offer ranges, the direct price and the salary still due.</summary>
public sealed class TransferRulesTests
{
    // The device's option lists, as its selectors build them.
    [Theory]
    [InlineData(1_234_567, 1f, 2f, 1_300_000, 2_600_000, 14)]
    [InlineData(4_800_000, 0.75f, 1.5f, 3_600_000, 7_600_000, 21)]
    [InlineData(0, 1f, 2f, 0, 0, 1)]
    public void AMarketValueRangeRunsInTheDevicesSteps(long value, float min, float max, long first, long last, int count)
    {
        var options = OfferRanges.MarketValue(value, 0, long.MaxValue, min, max);

        Assert.Equal((first, last, count), (options[0], options[^1], options.Count));
    }

    [Fact]
    public void ATransferFeeRangeStartsAtZero()
    {
        Assert.Equal([0L, 3_000_000, 4_000_000, 5_000_000, 6_000_000], OfferRanges.TransferFee(3_000_000, 0, long.MaxValue, 1, 2));
        Assert.Equal([0L], OfferRanges.TransferFee(0, 0, long.MaxValue, 1, 2));
    }

    [Theory]
    [InlineData("DirectTransferCount * 2 + 1", 2, 5)]
    [InlineData("DirectTransferCount * 2 + 1", 0, 1)]
    [InlineData("2.5", 0, 2)]
    [InlineData("3.5", 0, 4)]
    [InlineData("250000 * Pow(2, DirectTransferCount)", 3, 2_000_000)]
    [InlineData("", 3, 0)]
    public void TheDirectPriceIsTheFormulaAtTheSeasonsCountRoundedHalvesToEven(string formula, int count, int price) =>
        Assert.Equal(price, DirectTransferPrice.Of(formula, count));

    [Theory]
    [InlineData("DirectTransferCount * 2000000000")]
    [InlineData("OtherCount * 2")]
    [InlineData("2 +")]
    public void AFormulaThatGivesNo32BitNumberGivesNoPrice(string formula) =>
        Assert.Null(DirectTransferPrice.Of(formula, 2));

    // The share still to play is held within the season, so a signature outside it owes neither more nor less than can be due.
    [Theory]
    [InlineData(-10, 4_000_000)]
    [InlineData(0, 4_000_000)]
    [InlineData(50, 2_000_000)]
    [InlineData(80, 1_000_000)]
    [InlineData(100, 0)]
    [InlineData(150, 0)]
    public void TheSalaryStillDueIsTheShareOfTheSeasonLeftInMoneySteps(int percentPlayed, long due)
    {
        var season = new SeasonRecord { StartTime = 1_000_000, EndTime = 1_000_000 + 100_000_000 };

        Assert.Equal(due, PartialSalary.Of(season, 4_000_000, season.StartTime + percentPlayed * 1_000_000L));
    }
}
