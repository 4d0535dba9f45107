using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Matches;

namespace Larkspire.LocalBackend.Tests.Matches;

public sealed class DrawnMatchResultTests
{
    private static readonly BackendData Tiers = BackendJson.Parse("""
        {"tiers":[
          {"minRelativeStrengthDelta":1.0,"maxRelativeStrengthDelta":1.1,"resultMatrixOdds":[1],"strongTeamGoals":[1],"weakTeamGoals":[1]},
          {"minRelativeStrengthDelta":1.1,"maxRelativeStrengthDelta":1.5,"resultMatrixOdds":[1],"strongTeamGoals":[2],"weakTeamGoals":[0]},
          {"minRelativeStrengthDelta":1.5,"maxRelativeStrengthDelta":-1,"resultMatrixOdds":[0,1],"strongTeamGoals":[9,4],"weakTeamGoals":[9,1]}]}
        """);

    // Home and guest lineup sums, and the result: the tier by the ratio, the stronger side taking the strong goals.
    [Theory]
    [InlineData(100, 100, 1, 1)]
    [InlineData(0, 0, 1, 1)]
    [InlineData(109, 100, 1, 1)]
    [InlineData(110, 100, 2, 0)]
    [InlineData(100, 140, 0, 2)]
    [InlineData(150, 100, 4, 1)]
    [InlineData(0, 30, 1, 4)]
    public void TheTierFollowsTheStrengthRatioAndTheStrongerSideTakesTheStrongGoals(double home, double guest, int goalsHome, int goalsGuest) =>
        Assert.Equal((goalsHome, goalsGuest), DrawnMatchResult.Draw(Tiers, home, guest, "0000000000000000000000d1", 1_800_000_000_000));

    [Fact]
    public void TheDrawDependsOnlyOnTheMatchAndFollowsTheOdds()
    {
        var tiers = BackendJson.Parse("""{"tiers":[{"minRelativeStrengthDelta":1.0,"maxRelativeStrengthDelta":-1,"resultMatrixOdds":[3,1],"strongTeamGoals":[1,2],"weakTeamGoals":[0,0]}]}""");
        var draws = Enumerable.Range(0, 400).Select(i => DrawnMatchResult.Draw(tiers, 60, 50, "match" + i, 1_800_000_000_000).Home).ToList();

        Assert.Equal(draws, Enumerable.Range(0, 400).Select(i => DrawnMatchResult.Draw(tiers, 60, 50, "match" + i, 1_800_000_000_000).Home));
        Assert.InRange(draws.Count(goals => goals == 1), 250, 350);
    }
}
