/*
 * Checks that a backend refuses to start on faulty transfer configuration and that the exception
 * names the key at fault. The tests take shipped JSON text, spoil one value in it and hand the
 * result to TransferMarketBackend through its adjust callback, which puts it in place of the
 * shipped copy before the host starts. The constructor is then expected to throw.
 */
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Transfers;

/// <summary>The transfer catalogue and the direct price formula are checked when the backend starts.</summary>
public sealed class TransferCatalogueTests
{
    private static string Shipped => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "shipped", "catalogues", TransferCatalogue.Name + ".json"));

    [Theory]
    [InlineData("\"claimsFrom\": 0.85", "\"claimsFrom\": 1.2", "clubDecision")]
    [InlineData("\"scoutingLevelHours\": [1, 4, 12]", "\"scoutingLevelHours\": [1, 4]", "scoutingLevelHours")]
    [InlineData("\"waitingTimeoutHours\": 48", "\"waitingTimeoutHours\": \"two days\"", "waitingTimeoutHours")]
    [InlineData("\"unlistedChancePerDay\": 0.02", "\"unlistedChancePerDay\": 2", "computerBids.unlistedChancePerDay")]
    public void ABrokenCatalogueStopsTheStartNamingItsKey(string shipped, string broken, string key)
    {
        // The replacement needs an exact match: if the shipped file no longer holds the fragment,
        // the text stays valid, the backend starts and the test fails for want of an exception.
        // Dispose is reached only in that case.
        var fault = Assert.Throws<ConfigurationException>(() =>
            new TransferMarketBackend(StoreKind.Sqlite, assets => assets.Catalogue(TransferCatalogue.Name + ".json", Shipped.Replace(shipped, broken, StringComparison.Ordinal))).Dispose());

        Assert.Contains(key, fault.Message, StringComparison.Ordinal);
        Assert.Contains("catalogues", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ADirectPriceFormulaThatGivesNoCoinPriceStopsTheStart()
    {
        // The spoiled formula gives 250,000 at a count of 0, 25,000,000 at 1 and 2,500,000,000 at
        // 2, which is more than an int holds.
        var transfer = System.Text.RegularExpressions.Regex.Replace(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "shipped", "properties", TransfersModule.ShortCode + ".json")),
            "\"directTransferCostFormula\": \"[^\"]*\"", "\"directTransferCostFormula\": \"250000 * Pow(100, DirectTransferCount)\"");

        var fault = Assert.Throws<ConfigurationException>(() =>
            new TransferMarketBackend(StoreKind.Sqlite, assets => assets.Property(TransfersModule.ShortCode, transfer)).Dispose());

        Assert.Contains("directTransferCostFormula", fault.Message, StringComparison.Ordinal);
    }
}
