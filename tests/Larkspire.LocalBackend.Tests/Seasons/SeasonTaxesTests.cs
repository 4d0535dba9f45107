using Larkspire.LocalBackend.Modules.Leagues;

namespace Larkspire.LocalBackend.Tests.Seasons;

public sealed class SeasonTaxesTests
{
    [Theory]
    [InlineData(-5_000_000L, 0.1, 0L)]
    [InlineData(0L, 0.1, 0L)]
    [InlineData(2_400_000L, 0.1, 0L)]
    // 250,000 is a half step at the exact rate; the client's float rate lies just above it, so both round up.
    [InlineData(2_500_000L, 0.1, 500_000L)]
    [InlineData(7_500_000L, 0.1, 1_000_000L)]
    [InlineData(250_000_000L, 0.1, 25_000_000L)]
    [InlineData(205_000_000L, 0.1, 21_000_000L)]
    [InlineData(10_000_000L, 0, 0L)]
    public void TaxesFollowTheClientsCurrencyRounding(long taxable, double rate, long taxes) =>
        Assert.Equal(taxes, SeasonChanges.Taxes(taxable, rate));
}
