/*
 * Reads the shipped season summary rules from the config folder once, into a static field, and
 * checks what they yield. The reward pack depends on the final rank alone, the ranking points on
 * rank and league step. A separate test parses the same file again and expects the rules' own
 * check to find no problem.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.SeasonSummaries;

namespace Larkspire.LocalBackend.Tests.SeasonSummaries;

/// <summary>The club rewards of the shipped rules document by final rank and league step.</summary>
public sealed class SeasonSummaryRulesTests
{
    private static readonly SeasonSummaryRules Shipped = SeasonSummaryRules.Read(
        BackendJson.Parse(File.ReadAllText(Path.Combine(ShippedAssets.Backend, "config", "properties", SeasonSummaryRules.ShortCode + ".json"))));

    /// <summary>
    /// Rank 0 gets no pack, yet scores the 350 points of rank 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "default_black", 350)]
    [InlineData(2, 1, "default_gold", 347.5)]
    [InlineData(3, 3, "default_gold", 245)]
    [InlineData(4, 3, "default_silver", 242.5)]
    [InlineData(18, 7, "default_silver", 7.5)]
    [InlineData(18, 8, "default_silver", 5)]
    [InlineData(0, 1, null, 350)]
    public void ThePackFollowsTheRankAndThePointsTheRankAndStep(int rank, int step, string? pack, double points)
    {
        Assert.Equal(pack, Shipped.Pack(rank));
        Assert.Equal(points, Shipped.RankingPoints(rank, step));
    }

    [Fact]
    public void TheShippedDocumentHasNoFault() =>
        Assert.Null(SeasonSummaryRules.Problem(BackendJson.Parse(File.ReadAllText(
            Path.Combine(ShippedAssets.Backend, "config", "properties", SeasonSummaryRules.ShortCode + ".json")))));
}
