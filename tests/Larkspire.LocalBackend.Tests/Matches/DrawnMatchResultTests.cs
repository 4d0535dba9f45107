using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Lineups;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules;

namespace Larkspire.LocalBackend.Tests.Matches;

public sealed class DrawnMatchResultTests
{
    private static readonly BackendData Tiers = BackendJson.Parse("""
        {"tiers":[
          {"minRelativeStrengthDelta":1.0,"maxRelativeStrengthDelta":1.1,"resultMatrixOdds":[1],"strongTeamGoals":[1],"weakTeamGoals":[1]},
          {"minRelativeStrengthDelta":1.1,"maxRelativeStrengthDelta":1.5,"resultMatrixOdds":[1],"strongTeamGoals":[2],"weakTeamGoals":[0]},
          {"minRelativeStrengthDelta":1.5,"maxRelativeStrengthDelta":-1,"resultMatrixOdds":[0,1],"strongTeamGoals":[9,4],"weakTeamGoals":[9,1]}]}
        """);

    // Home and guest strengths, and the result: the tier by the ratio, the stronger side taking the strong goals, the
    // home side taking them between equals; a side without strength makes the ratio 10, as in the calculation.
    [Theory]
    [InlineData(100, 100, 1, 1)]
    [InlineData(0, 0, 4, 1)]
    [InlineData(109, 100, 1, 1)]
    [InlineData(110, 100, 2, 0)]
    [InlineData(100, 140, 0, 2)]
    [InlineData(150, 100, 4, 1)]
    [InlineData(0, 30, 1, 4)]
    public void TheTierFollowsTheStrengthRatioAndTheStrongerSideTakesTheStrongGoals(double home, double guest, int goalsHome, int goalsGuest) =>
        Assert.Equal((goalsHome, goalsGuest), DrawnMatchResult.Draw(Tiers, home, guest, "0000000000000000000000d1", 1_800_000_000_000));

    // The lineups' raw sums and the home side's boost, a fraction or a percentage above 1: the boosted home side may
    // turn the stronger, or the ratio's tier, as the calculation compares the sides.
    [Theory]
    [InlineData(100, 112, 0, 0, 2)]
    [InlineData(100, 112, 0.1, 1, 1)]
    [InlineData(100, 112, 10, 1, 1)]
    [InlineData(100, 100, 0.05, 1, 1)]
    [InlineData(100, 100, 0.12, 2, 0)]
    [InlineData(100, 150, 1, 2, 0)]
    public void TheHomeBoostRaisesTheHomeSidesStrength(int homeSum, int guestSum, double homeBoost, int goalsHome, int goalsGuest)
    {
        var snapshot = new MatchSnapshotRecord { Home = Side("h", homeSum, homeBoost), Guest = Side("g", guestSum, 0) };

        Assert.Equal((goalsHome, goalsGuest), DrawnMatchResult.Draw(Tiers, snapshot, "0000000000000000000000d1", 1_800_000_000_000));
    }

    [Fact]
    public void TheDrawDependsOnlyOnTheMatchAndFollowsTheOdds()
    {
        var tiers = BackendJson.Parse("""{"tiers":[{"minRelativeStrengthDelta":1.0,"maxRelativeStrengthDelta":-1,"resultMatrixOdds":[3,1],"strongTeamGoals":[1,2],"weakTeamGoals":[0,0]}]}""");
        var draws = Enumerable.Range(0, 400).Select(i => DrawnMatchResult.Draw(tiers, 60, 50, "match" + i, 1_800_000_000_000).Home).ToList();

        Assert.Equal(draws, Enumerable.Range(0, 400).Select(i => DrawnMatchResult.Draw(tiers, 60, 50, "match" + i, 1_800_000_000_000).Home));
        Assert.InRange(draws.Count(goals => goals == 1), 250, 350);
    }

    // One placed player carrying the side's whole sum, and one on the bench who does not count.
    private static MatchSnapshotSideRecord Side(string prefix, int sum, double homeBoost) => new()
    {
        HomeBoost = homeBoost,
        FieldPlayers = [Player(prefix + "1", sum), Player(prefix + "2", 99)],
        Lineup = new LineupRecord { Slots = [prefix + "1", null], Bench = [prefix + "2"] },
    };

    private static FieldPlayerRecord Player(string id, int strength) => new() { Id = new StoredOid(id), Strength = strength };
}
