/*
 * Checks the configuration readers in two ways: small inline documents pin how a missing, zero or
 * empty key is read, and the documents shipped with the build are read from disk by the same
 * readers. Each theory parses its text with BackendJson, passes it to a fresh reader and flattens
 * the result into one string, so a single comparison covers all the values it shows. No state is
 * shared between the tests apart from the path to the shipped documents.
 */
using com.quorvane.larkspire.mvcs.analytics.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.game.model.vo;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;

namespace Larkspire.Game.Tests.backend.deserializer;

/// <summary>The readers of the relationship and loan documents, and the documents the backend ships read by their readers.</summary>
public sealed class ConfigurationReadersTests
{
    /// <summary>
    /// Resolved against the test output directory, so the shipped documents must be copied there by
    /// the build; otherwise the last test fails on reading the file.
    /// </summary>
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties");

    /// <summary>
    /// Both kinds must be present, even if empty. In the second case amity gives only
    /// createMoraleChange 2, so its other changes read as 0 and its maxMorale stays null, which
    /// gives "2 0 0 none".
    /// </summary>
    [Theory]
    [InlineData("""{"amity":{"createMoraleChange":5,"dropMoraleChange":-5,"allDroppedMoraleChange":-9,"maxMorale":80},"enmity":{}}""", "5 -5 -9 80 | 0 0 0 none")]
    [InlineData("""{"amity":{"createMoraleChange":2},"enmity":{"maxMorale":10}}""", "2 0 0 none | 0 0 0 10")]
    [InlineData("""{"amity":{}}""", "fails")]
    [InlineData("""{"enmity":{}}""", "fails")]
    public void RelationshipsNeedBothKindsAndMayLeaveTheMoraleOpen(string document, string expected)
    {
        var reader = new RelationshipConfigurationDeserializer();
        // A null maxMorale prints as "none", which keeps an absent limit distinct from a limit of
        // 0.
        string Show(com.quorvane.larkspire.mvcs.relationship.model.vo.RelationshipPropertyVO p) =>
            $"{p.createMoraleChange} {p.dropMoraleChange} {p.allDroppedMoraleChange} {p.maxMorale?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}";

        // The word "fails" in the expected column is a marker, not output: such rows must throw
        // while reading.
        if (expected == "fails")
        {
            Assert.Throws<InvalidOperationException>(() => reader.Deserialize(BackendJson.Parse(document)));
            return;
        }

        var read = reader.Deserialize(BackendJson.Parse(document))!;
        Assert.Equal(expected, Show(read.amity) + " | " + Show(read.enmity));
    }

    [Theory]
    [InlineData("""{"maxAge":23,"maxSeasonProgress":0.5,"minContractDuration":2,"maxTriesToLoanFp":3,"loanOfferExpireTimeInMinutes":60}""", "23 0.5 2 3 60")]
    [InlineData("""{"maxTriesToLoanFp":4}""", "0 0 0 4 0")]
    public void LoansReadEachRuleWhenPresent(string document, string expected)
    {
        var read = new FPLoanConfigurationDeserializer().Deserialize(BackendJson.Parse(document))!;

        // The invariant culture keeps 0.5 printed with a point on a machine whose language uses a
        // comma.
        Assert.Equal(expected, string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{read.maxAge} {read.maxSeasonProgress} {read.minContractDuration} {read.maxTriesToLoanFp} {read.loanOfferExpireTimeInMinutes}"));
    }

    /// <summary>
    /// Zero is not treated alike for all keys: academyRerollCosts 0 falls back to 3, while
    /// maxDirectTransfers 0 is kept as 0. The refund reads as 0 even when either refund key holds
    /// 40.
    /// </summary>
    [Theory]
    [InlineData("""{}""", "reroll 3, transfers 3, days 30, rate 0.0001, refund 0, speed 0, vip none, packs none, link default")]
    [InlineData("""{"academyRerollCosts":0,"gameSpeed":2}""", "reroll 3, transfers 3, days 30, rate 0.0001, refund 0, speed 2, vip none, packs none, link default")]
    [InlineData("""{"academyRerollCosts":7,"maxDirectTransfers":0,"daysWithoutAdsForNPUs":5,"budgetCoinsExchangeRate":0.5}""", "reroll 7, transfers 0, days 5, rate 0.5, refund 0, speed 0, vip none, packs none, link default")]
    [InlineData("""{"unstackableItemRefund":40,"unstackableRefund":40}""", "reroll 3, transfers 3, days 30, rate 0.0001, refund 0, speed 0, vip none, packs none, link default")]
    [InlineData("""{"vipConfig":{"coolDown":86400000,"supporterMinValue":100,"proMinValue":500,"eliteMinValue":2000},"assetPackPreloads":["kits","city"],"shareLink":"https://x.test/i"}""",
        "reroll 3, transfers 3, days 30, rate 0.0001, refund 0, speed 0, vip 86400000/100/500/2000, packs kits+city, link https://x.test/i")]
    [InlineData("""{"vipConfig":{}}""", "reroll 3, transfers 3, days 30, rate 0.0001, refund 0, speed 0, vip 0/0/0/0, packs none, link default")]
    public void TheGameConfigurationKeepsItsDefaultsForMissingKeysAndNeverAFreeReroll(string document, string expected)
    {
        var read = new GameConfigurationDeserializer().Deserialize(BackendJson.Parse(document))!;
        // An absent vipConfig stays null and prints "none", but an empty object gives an instance
        // whose four values are 0.
        var vip = read.vipConfig is { } v ? $"{v.coolDown}/{v.supporterMinValue}/{v.proMinValue}/{v.eliteMinValue}" : "none";
        // Comparing with the constant lets the rows say "default", so they need no edit when the
        // default link changes.
        var link = read.shareLink == GameConfigurationVO.DEFAULT_SHARE_LINK ? "default" : read.shareLink;

        Assert.Equal(expected, string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"reroll {read.academyRerollCosts}, transfers {read.maxDirectTransfers}, days {read.daysWithoutAdsForNPUs}, rate {read.budgetCoinsExchangeRate}, refund {read.unstackableItemRefund}, speed {read.gameSpeed}, vip {vip}, packs {(read.assetPackPreloads is { } p ? string.Join('+', p) : "none")}, link {link}"));
    }

    /// <summary>
    /// Only the keys the game depends on are checked, mostly as non-empty or greater than zero, so
    /// values can be rebalanced freely. The exceptions are gameSpeed, which must be 1, and the list
    /// of metrics.
    /// </summary>
    [Fact]
    public void TheShippedDocumentsReadWithTheirRequiredKeys()
    {
        static BackendData Document(string name) => BackendJson.Parse(File.ReadAllText(Path.Combine(Shipped, name + ".json")));

        Assert.NotEmpty(new NpcConfigurationDeserializer().Deserialize(Document("npcConfiguration"))!.possibleNpcLogos!);
        Assert.NotNull(new RelationshipConfigurationDeserializer().Deserialize(Document("Relationships"))!.enmity.maxMorale);
        var game = new GameConfigurationDeserializer().Deserialize(Document("game"))!;
        Assert.Equal(1, game.gameSpeed);
        Assert.NotEmpty(game.assetPackPreloads!);
        Assert.True(game.vipConfig!.eliteMinValue > game.vipConfig.proMinValue);
        Assert.True(new FPLoanConfigurationDeserializer().Deserialize(Document("FPLoanProperties"))!.maxTriesToLoanFp > 0);
        var analytics = new AnalyticsConfigurationDeserializer(new RecordingAnalytics()).Deserialize(Document("analyticsConfiguration"))!;
        // The comparison is ordered and complete: adding, removing or moving a metric in the
        // shipped document breaks it.
        Assert.Equal([AnalyticsMetrics.Currency1, AnalyticsMetrics.Currency2, AnalyticsMetrics.TeamStrength], analytics.collectedMetrics.Select(m => m.type));
        Assert.All(analytics.collectedMetrics, metric => Assert.NotEmpty(metric.samplingOptions));
    }
}
