/*
 * Checks how league tables are computed from finished and scheduled matches. The model under test
 * reads three real models: matches for results, leagues for the current league and statistics for
 * club values. Tests add matches through the Match helper, with a null result for one not yet
 * played, then ask for the table and compare its rows, ranks and previous ranks. Tables are worked
 * out on request, so matches must be added before the call.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubStatistic.model.impl;
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.league;

/// <summary>League tables computed from the match model's results of one league.</summary>
public sealed class LeagueStatisticsModelTests
{
    private static readonly ObjectId LeagueId = ObjectId.FromString("6a0000000000000000000a01")!;

    private readonly MatchModel matches = new();
    private readonly LeagueModel leagues = new();
    private readonly ClubStatisticModel statistics = new();
    private readonly LeagueStatisticsModel tables;
    private readonly LeagueVO league = new() { id = LeagueId };
    /// <summary>
    /// Counts the matches added so far and gives each its own id, so no match replaces another in
    /// the model.
    /// </summary>
    private int matchCount;

    /// <summary>
    /// The model is built here and not in its field initializer, because an initializer cannot
    /// refer to other instance fields.
    /// </summary>
    public LeagueStatisticsModelTests() => tables = new LeagueStatisticsModel { MatchModel = matches, LeagueModel = leagues, ClubStatisticModel = statistics };

    [Fact]
    public void ALeagueWithoutMatchesHasNoTableAndWithoutACurrentLeagueThereIsNoCurrentTable()
    {
        // The only match belongs to another league, so it must not create a table for this one.
        Match(Club("c1"), Club("c2"), null, otherLeague: true);

        Assert.Null(tables.GetByLeague(league));
        Assert.Null(tables.GetByLeague(null));
        Assert.Null(tables.Current);
    }

    [Fact]
    public void BeforeTheFirstMatchDayEveryScheduledClubHasARowOfZerosRankedByTheLowerClubId()
    {
        // The clubs are added out of order, so the sorted result below can only come from the
        // ranking. c5 is built but plays no match and therefore gets no row.
        var clubs = new[] { Club("c4"), Club("c2"), Club("c3"), Club("c1") };
        Match(clubs[0], clubs[1], null);
        Match(clubs[2], clubs[3], null);
        Club("c5");

        var table = tables.GetByLeague(league)!;

        Assert.Equal(["c1", "c2", "c3", "c4"], table.Select(row => Name(row.club)));
        Assert.Equal([1, 2, 3, 4], table.Select(row => row.rank));
        Assert.All(table, row => Assert.Equal((0, 0, 0, 0, league), (row.points, row.goalsShot, row.goalsReceived, row.games, row.league)));
    }

    [Fact]
    public void ADrawGivesBothAPointAndLevelRowsAreSplitByTheGamesPlayed()
    {
        // Club b draws three times: 3 points, goal difference 0, 2 goals, 3 games. Club a wins 1:0
        // and loses 0:1: 3 points, difference 0, 1 goal, 2 games. b must rank above a although a
        // has the lower id, so the id does not decide here.
        var (a, b, x, y, z, w, v) = (Club("ca"), Club("cb"), Club("cx"), Club("cy"), Club("cz"), Club("cw"), Club("cv"));
        Match(a, x, (1, 0));
        Match(a, y, (0, 1));
        Match(b, z, (2, 2));
        Match(b, w, (0, 0));
        Match(b, v, (0, 0));
        Match(x, y, null);

        var table = tables.GetByLeague(league)!;
        var rowB = table.Single(row => row.club == b);
        var rowA = table.Single(row => row.club == a);
        var rowZ = table.Single(row => row.club == z);

        Assert.Equal((3, 0, 2, 3), (rowB.points, rowB.goalDiff, rowB.goalsShot, rowB.games));
        Assert.Equal((3, 0, 1, 2), (rowA.points, rowA.goalDiff, rowA.goalsShot, rowA.games));
        // z was the guest in the 2:2, so its two goals also count as away goals.
        Assert.Equal((1, 1, 2, 2, 2), (rowZ.points, rowZ.draws, rowZ.goalsShot, rowZ.goalsShotAway, rowZ.goalsReceived));
        Assert.True(rowB.rank < rowA.rank);
        Assert.Equal(Enumerable.Range(1, table.Count), table.Select(row => row.rank));
        Assert.All(table, row => Assert.Same(league, row.league));
    }

    [Fact]
    public void TheCurrentTableIsTheCurrentLeaguesAndEachCallBuildsNewRows()
    {
        Match(Club("c1"), Club("c2"), (3, 1));
        leagues.Current = league;

        var first = tables.Current!;
        var second = tables.Current!;

        Assert.Equal(["c1", "c2"], first.Select(row => Name(row.club)));
        Assert.Equal([3, 0], first.Select(row => row.points));
        // Rows are not shared between calls, so a caller that holds an older table does not see it
        // change.
        Assert.NotSame(first[0], second[0]);
    }

    [Fact]
    public void EachRowsRankBeforeIsItsRankWithoutTheLastMatchDayPlayed()
    {
        // After day 1, a (+3) and c (+1) have 3 points, then come d (-1) and b (-3), so the ranks
        // are a, c, d, b. After day 2, c has 4 points, d 3 with +3, a 3 with -1 and b 1. Read in
        // the new order c, d, a, b, the old ranks are 2, 3, 1, 4.
        var (a, b, c, d) = (Club("ca"), Club("cb"), Club("cc"), Club("cd"));
        Match(a, b, (3, 0), day: 1);
        Match(c, d, (1, 0), day: 1);
        Match(d, a, (4, 0), day: 2);
        Match(b, c, (0, 0), day: 2);
        // Scheduled but not played, so day 2 remains the last match day played and is the one left
        // out for rankBefore.
        Match(a, c, null, day: 3);

        var table = tables.GetByLeague(league)!;

        Assert.Equal(["cc", "cd", "ca", "cb"], table.Select(row => Name(row.club)));
        Assert.Equal([2, 3, 1, 4], table.Select(row => row.rankBefore));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BeforeASecondMatchDayNoRowHasMoved(bool played)
    {
        // With nothing played, or only day 1, there is no earlier table to compare with, so
        // rankBefore must equal rank and no row appears to have moved.
        Match(Club("ca"), Club("cb"), played ? (0, 2) : null, day: 1);
        Match(Club("cc"), Club("cd"), played ? (1, 1) : null, day: 1);

        Assert.All(tables.GetByLeague(league)!, row => Assert.Equal(row.rank, row.rankBefore));
    }

    [Fact]
    public void EachRowCarriesTheLoadedClubValueOfItsClubAndNoneWithoutStatistics()
    {
        var (a, b) = (Club("ca"), Club("cb"));
        Match(a, b, (1, 0), day: 1);
        // Only b has statistics. a won and comes first with a value of 0, so a missing record
        // gives zero and not an error.
        statistics.Add(new ClubStatisticVO { club = b, league = league, clubvalue = 12_500_000 });

        var table = tables.GetByLeague(league)!;

        Assert.Equal([0, 12_500_000], table.Select(row => row.initialClubValue));
    }

    private static string? Name(ClubVO? club) => club?.name;

    // Club ids sort as their names do.
    private static ClubVO Club(string name) => new() { id = ObjectId.FromString("6b00000000000000000000" + name), name = name, updateTimeStamp = 1 };

    /// <summary>
    /// A null result makes an unfinished match with 0:0 goals, so isFinished alone tells it from a
    /// goalless draw. Tests that do not care about match days leave day at -1, which puts all their
    /// matches on the same one.
    /// </summary>
    private void Match(ClubVO home, ClubVO guest, (int Home, int Guest)? result, bool otherLeague = false, int day = -1) => matches.Add(new MatchVO
    {
        matchDay = day,
        id = ObjectId.FromString($"6d{matchCount++:x22}"),
        type = MatchType.league,
        leagueId = otherLeague ? ObjectId.FromString("6a0000000000000000000a02") : LeagueId,
        clubHome = home,
        clubGuest = guest,
        goalsHome = result?.Home ?? 0,
        goalsGuest = result?.Guest ?? 0,
        isFinished = result is not null,
        updateTimeStamp = 1,
    });
}
