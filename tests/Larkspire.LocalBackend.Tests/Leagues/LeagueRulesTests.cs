/*
 * Checks the league rules that need no backend: the fixture plan, the table order and the league
 * record sent to clients. Each test builds its input in memory and calls LeagueFixtures,
 * LeagueTables or LeagueWire directly. Only the record test reads from disk, comparing the JSON
 * with a golden file beside the test binaries.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;

namespace Larkspire.LocalBackend.Tests.Leagues;

public sealed class LeagueRulesTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(14)]
    [InlineData(18)]
    public void TheCircleMethodPairsEveryTwoClubsOnceARoundWithEveryClubOnceAndTheFirstAtHomeFirst(int n)
    {
        var clubs = Enumerable.Range(0, n).ToList();

        var rounds = LeagueFixtures.Rounds(clubs);

        Assert.Equal(n - 1, rounds.Count);
        // Sorting all the clubs of a round must give back the whole list, so each club plays
        // exactly once in it.
        Assert.All(rounds, round => Assert.Equal(clubs, round.SelectMany(pair => new[] { pair.Home, pair.Guest }).Order()));
        // The lower number goes first, so a pairing counts as the same whichever club is at home.
        // For n = 4 that makes 3 rounds of 2 pairs, 6 different pairings in all.
        var pairs = rounds.SelectMany(round => round).Select(pair => (Math.Min(pair.Home, pair.Guest), Math.Max(pair.Home, pair.Guest))).ToList();
        Assert.Equal(n * (n - 1) / 2, pairs.Distinct().Count());
        Assert.Equal((0, n - 1), rounds[0][0]);
        // The match count covers two meetings of each pair, while Rounds returns only the first:
        // 12 matches against 6 pairs for n = 4.
        Assert.Equal(LeagueFixtures.MatchCount(n), 2 * pairs.Count);
        // One club more makes the number odd, so somebody would be left without an opponent, and
        // that is refused.
        Assert.Throws<ArgumentException>(() => LeagueFixtures.Rounds(Enumerable.Range(0, n + 1).ToList()));
    }

    [Fact]
    public void RowsRankByPointsGoalDifferenceGoalsAwayGoalsAndGamesAndLevelRowsByTheLowerClubId()
    {
        // Each row is beaten by the next rule in turn. c6 leads on points despite a difference of
        // -9, c5 has a difference of 2 against 1, c4 has more goals, c3 has an away goal, and c2
        // and c7 have more games than c1. Between those two the lower id wins.
        var rows = new List<LeagueTableRow>
        {
            Row("c7", points: 3, shot: 2, got: 1, away: 0, games: 2),
            Row("c2", points: 3, shot: 2, got: 1, away: 0, games: 2),
            Row("c1", points: 3, shot: 2, got: 1, away: 0, games: 1),
            Row("c3", points: 3, shot: 2, got: 1, away: 1, games: 1),
            Row("c4", points: 3, shot: 3, got: 2, away: 0, games: 1),
            Row("c5", points: 3, shot: 1, got: -1, away: 0, games: 1),
            Row("c6", points: 4, shot: 0, got: 9, away: 0, games: 1),
        };

        // Sorts the list in place and also writes the ranks from 1 into the rows, so both are
        // checked.
        LeagueTables.Rank(rows);

        Assert.Equal(["c6", "c5", "c4", "c3", "c2", "c7", "c1"], rows.Select(row => row.ClubId));
        Assert.Equal(Enumerable.Range(1, 7), rows.Select(row => row.Rank));
    }

    [Fact]
    public void TheLeagueRecordCarriesEveryKeyInItsOrderAndThePreviousStepOnlyWhenThereIsOne()
    {
        // The values need not fit together, as 182 matches stand beside two clubs. They are there
        // to fill the fields the golden file shows.
        var league = new LeagueRecord
        {
            Id = new("66a1b2c3d4e5f60718293a01"),
            SeasonId = new("66a1b2c3d4e5f60718293a02"),
            IsStarted = true,
            MatchCount = 182,
            Budget = 1_500_000,
            StartTime = 1_767_225_600_000,
            Step = 4,
            Promotions = 3,
            Relegations = 2,
            AvgLeagueStrength = 52.5,
            RankingPointsBonus = 0.25,
            BonusTierName = "bonus_tier_silver",
            ClubIds = [new("75a1b2c3d4e5f60718293a01"), new("75a1b2c3d4e5f60718293a02")],
            NpcClubIds = [new("75a1b2c3d4e5f60718293a02")],
            MinNpcs = 1,
        };
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "league-record.json")).Trim();

        // Compared as text, so the order of keys and the way numbers are written count too. A
        // deliberate change to the record needs the golden file changed with it.
        Assert.Equal(golden, LeagueWire.Record(league, 5).ToJson());
        var none = LeagueWire.Record(league, null);
        Assert.False(none.ContainsKey("previousStep"));
        // Without a previous step the key is left out altogether, not sent as null, and the other
        // keys keep their order.
        Assert.Equal(BackendJson.Parse(golden).Keys.Where(key => key != "previousStep"), none.Keys);
        Assert.Equal((int?)null, LeagueWire.PreviousStep(new ClubRecord()));
        Assert.Equal(3, LeagueWire.PreviousStep(new ClubRecord { LastSeasonLeagueStep = 3 }));
    }

    /// <summary>
    /// Named arguments keep the rows above readable, where five plain numbers could easily be
    /// swapped.
    /// </summary>
    private static LeagueTableRow Row(string club, int points, int shot, int got, int away, int games) =>
        new() { ClubId = club, Points = points, GoalsShot = shot, GoalsGot = got, GoalsShotAway = away, Games = games };
}
