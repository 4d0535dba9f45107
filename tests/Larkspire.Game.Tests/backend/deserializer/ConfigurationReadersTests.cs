using com.quorvane.larkspire.mvcs.analytics.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;

namespace Larkspire.Game.Tests.backend.deserializer;

/// <summary>The readers of the relationship and loan documents, and the documents the backend ships read by their readers.</summary>
public sealed class ConfigurationReadersTests
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties");

    [Theory]
    [InlineData("""{"amity":{"createMoraleChange":5,"dropMoraleChange":-5,"allDroppedMoraleChange":-9,"maxMorale":80},"enmity":{}}""", "5 -5 -9 80 | 0 0 0 none")]
    [InlineData("""{"amity":{"createMoraleChange":2},"enmity":{"maxMorale":10}}""", "2 0 0 none | 0 0 0 10")]
    [InlineData("""{"amity":{}}""", "fails")]
    [InlineData("""{"enmity":{}}""", "fails")]
    public void RelationshipsNeedBothKindsAndMayLeaveTheMoraleOpen(string document, string expected)
    {
        var reader = new RelationshipConfigurationDeserializer();
        string Show(com.quorvane.larkspire.mvcs.relationship.model.vo.RelationshipPropertyVO p) =>
            $"{p.createMoraleChange} {p.dropMoraleChange} {p.allDroppedMoraleChange} {p.maxMorale?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}";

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

        Assert.Equal(expected, string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{read.maxAge} {read.maxSeasonProgress} {read.minContractDuration} {read.maxTriesToLoanFp} {read.loanOfferExpireTimeInMinutes}"));
    }

    [Fact]
    public void TheShippedDocumentsReadWithTheirRequiredKeys()
    {
        static BackendData Document(string name) => BackendJson.Parse(File.ReadAllText(Path.Combine(Shipped, name + ".json")));

        Assert.NotEmpty(new NpcConfigurationDeserializer().Deserialize(Document("npcConfiguration"))!.possibleNpcLogos!);
        Assert.NotNull(new RelationshipConfigurationDeserializer().Deserialize(Document("Relationships"))!.enmity.maxMorale);
        Assert.True(new FPLoanConfigurationDeserializer().Deserialize(Document("FPLoanProperties"))!.maxTriesToLoanFp > 0);
        var analytics = new AnalyticsConfigurationDeserializer(new RecordingAnalytics()).Deserialize(Document("analyticsConfiguration"))!;
        Assert.Equal([AnalyticsMetrics.Currency1, AnalyticsMetrics.Currency2, AnalyticsMetrics.TeamStrength], analytics.collectedMetrics.Select(m => m.type));
        Assert.All(analytics.collectedMetrics, metric => Assert.NotEmpty(metric.samplingOptions));
    }
}
