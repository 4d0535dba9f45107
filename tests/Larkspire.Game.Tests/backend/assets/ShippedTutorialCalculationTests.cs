/*
 * Checks two packaged tutorial configuration documents after the game's own deserializers have
 * read them. Document loads the JSON by short code from the test output folder, and each test
 * passes the result to the matching deserializer. The first test pins the match properties to
 * expected values; the second checks rules that hold across the whole list of result tiers.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.backend.assets;

/// <summary>The tutorial's calculation documents as the backend ships them, read by the game's own readers.</summary>
public sealed class ShippedTutorialCalculationTests
{
    /// <summary>
    /// A short code without a packaged file makes the read throw, so a missing document fails the
    /// test.
    /// </summary>
    private static BackendData Document(string shortCode) =>
        BackendJson.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties", shortCode + ".json")));

    [Fact]
    public void ThePropertiesHoldTheInitialValuesAndABonusMapForEveryMockSnapshot()
    {
        var properties = new MatchPropertiesDeserializer().Deserialize(Document("TutorialMatchCalculationProperties"))!;

        Assert.Equal(
            (180_000L, 6, 1.5f, 1.0f, 0.5f, 10, 25, 10_000L),
            (properties.defaultMatchDuration, properties.maxGoalsCount, properties.strengthDeltaInfluence, properties.ticketRevenuesLeagueMatchFactor,
             properties.ticketRevenuesFriendlyMatchFactor, properties.betTrendReward, properties.betResultReward, properties.substitutionExecutionOffset));
        Assert.NotNull(properties.tacticAndFormationBonusMap);
        Assert.Equal(MatchPropertiesVO.DefaultGoalProbability(), properties.goalProbability);
    }

    [Fact]
    public void TheTiersCoverTheStrengthRatioFromOneUpwardAndFavourTheStrongerSideMoreAsItGrows()
    {
        var tiers = new MatchPredefinedResultPropertiesDeserializer().Deserialize(Document("TutorialPredefinedMatchResultTiers"))!;

        Assert.Equal(1f, tiers[0].minRelativeStrengthDelta);
        for (var i = 1; i < tiers.Count; i++)
        {
            // Exact float equality is intended: each tier must start where the previous one ends,
            // leaving neither gap nor overlap.
            Assert.Equal(tiers[i - 1].maxRelativeStrengthDelta, tiers[i].minRelativeStrengthDelta);
        }

        // A negative maximum marks a tier without upper limit, which is why the next check leaves
        // the last tier out.
        Assert.True(tiers[^1].maxRelativeStrengthDelta < 0, "the last tier is open-ended");
        Assert.All(tiers[..^1], tier => Assert.True(tier.maxRelativeStrengthDelta > tier.minRelativeStrengthDelta));
        var margins = tiers.Select(ExpectedMargin).ToList();
        // Comparing with the sorted copy requires margins that do not fall from tier to tier;
        // equal neighbours pass.
        Assert.Equal(margins.Order(), margins);
        Assert.True(margins[0] >= 0, "even the closest tier never favours the weaker side");
        Assert.All(tiers, tier => Assert.All(tier.predefinedResultsMatrix!, result => Assert.True(result.chanceToSelect > 0)));
    }

    /// <summary>
    /// Gives the mean goal lead of the stronger side, weighted by chance. Dividing by the sum of
    /// the chances means they need not add up to a fixed total: 2-0 with chance 3 and 0-1 with
    /// chance 1 give (6 - 1) / 4 = 1.25.
    /// </summary>
    private static double ExpectedMargin(MatchPredefinedResultTierVO tier)
    {
        var results = tier.predefinedResultsMatrix!;
        return results.Sum(result => (double)result.chanceToSelect * (result.goalsStrongerTeam - result.goalsWeakerTeam)) / results.Sum(result => result.chanceToSelect);
    }
}
