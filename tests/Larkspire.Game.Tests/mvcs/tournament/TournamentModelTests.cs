/*
 * Checks the TournamentModel on its own, with matches put straight into the MatchModel it reads
 * from. The Add helper builds the tournament's matches, and CalculateStatisticsByPhaseAndGroup
 * derives the table from them on request, so matches have to be added before the call. Other tests
 * cover the group lookup, the configuration index and the current tournament. One more checks that
 * ClubTournamentStatisticModel keeps a single result per club and season in its index.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.impl;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.tournament;

/// <summary>The cup model's groups, group tables and configuration index, and the club results by club and season.</summary>
public sealed class TournamentModelTests
{
    private readonly MatchModel matches = new();
    private readonly TournamentModel model;
    private readonly TournamentVO tournament = new() { id = "7a00000000000000000000a1", updateTimeStamp = 1 };
    /// <summary>
    /// Numbering starts at 1 while the array starts at 0, so club 4 in the tests is clubs[3].
    /// </summary>
    private readonly ClubVO[] clubs = Enumerable.Range(1, 4).Select(n => new ClubVO { id = $"7b000000000000000000000{n}", name = "C" + n }).ToArray();
    /// <summary>
    /// Goes into the match ids and rises with each Add, so two matches between the same clubs stay
    /// separate records.
    /// </summary>
    private int matchNumber;

    public TournamentModelTests() => model = new TournamentModel { matchModel = matches };

    [Fact]
    public void AGroupOfFourWithTwelveMatchesFiveFinishedGivesFourRowsCountingFinishedGamesOnly()
    {
        // Club 4 has only unfinished matches.
        var results = new (int Home, int Guest, int? Goals, int? Against)[]
        {
            (0, 1, 2, 0), (2, 0, 1, 1), (1, 2, 3, 1), (0, 2, 0, 1), (1, 0, 1, 1),
            (0, 3, null, null), (3, 0, null, null), (1, 3, null, null), (3, 1, null, null), (2, 3, null, null), (3, 2, null, null), (2, 1, null, null),
        };
        foreach (var (home, guest, goals, against) in results)
            Add(clubs[home], clubs[guest], goals, against, TournamentPhase.group, 3);
        // This match and the next differ from the counted ones in group or in phase alone. If
        // either filter were missing, the first club would show a fifth game and a second win.
        Add(clubs[0], clubs[1], 5, 0, TournamentPhase.group, 2);
        Add(clubs[0], clubs[1], 5, 0, TournamentPhase.final8, 3);

        var rows = model.CalculateStatisticsByPhaseAndGroup(tournament, TournamentPhase.group, 3);

        Assert.Equal(4, rows.Count);
        Assert.All(rows, row => Assert.Same(tournament, row.tournament));
        var byClub = rows.ToDictionary(row => row.club!);
        // The first club won 2:0, drew 1:1 twice and lost 0:1, which makes 3 + 1 + 1 + 0 = 5
        // points from four games.
        Assert.Equal((4, 5, 1, 2, 1), (byClub[clubs[0]].games, byClub[clubs[0]].points, byClub[clubs[0]].wins, byClub[clubs[0]].draws, byClub[clubs[0]].loses));
        // A club whose matches are all open still gets a row, filled with zeros.
        Assert.Equal((0, 0, 0, 0), (byClub[clubs[3]].games, byClub[clubs[3]].points, byClub[clubs[3]].goalsShot, byClub[clubs[3]].goalsReceived));
        Assert.Equal([1, 2, 3, 4], rows.Select(row => row.rank));
    }

    [Fact]
    public void ClubsLevelOnFourKeysAreSplitByGamesPlayed()
    {
        // Both end on 3 points, difference +1, 2 goals, no away goal; the second club in two games.
        Add(clubs[0], clubs[2], 2, 1, TournamentPhase.group, 0);
        // The second club plays both games at home, so it has no away goals, and its 2:0 and 0:1
        // add up to the same 2:1 as the first club's single win.
        Add(clubs[1], clubs[3], 2, 0, TournamentPhase.group, 0);
        Add(clubs[1], clubs[3], 0, 1, TournamentPhase.group, 0);

        // Drops the two opponents but keeps the table's order, so rows[0] is the better placed of
        // the pair.
        var rows = model.CalculateStatisticsByPhaseAndGroup(tournament, TournamentPhase.group, 0).Where(row => row.club == clubs[0] || row.club == clubs[1]).ToList();

        Assert.Equal(rows[0].points, rows[1].points);
        Assert.Equal(rows[0].goalDiff, rows[1].goalDiff);
        Assert.Equal(rows[0].goalsShot, rows[1].goalsShot);
        Assert.Equal(rows[0].goalsShotAway, rows[1].goalsShotAway);
        // More games played ranks higher. The first club's match was added first, so the order of
        // adding would not give this result.
        Assert.Same(clubs[1], rows[0].club);
        Assert.True(rows[0].games > rows[1].games);
    }

    [Fact]
    public void ADrawOfTwoAllGivesOnePointEachAndTheGuestTwoAwayGoals()
    {
        Add(clubs[0], clubs[1], 2, 2, TournamentPhase.group, 1);

        var rows = model.CalculateStatisticsByPhaseAndGroup(tournament, TournamentPhase.group, 1);

        Assert.All(rows, row => Assert.Equal((1, 1, 2), (row.points, row.draws, row.goalsShot)));
        // Goals count as away goals for the guest alone; the home side has the same two goals but
        // none away.
        Assert.Equal(2, rows.Single(row => row.club == clubs[1]).goalsShotAway);
        Assert.Equal(0, rows.Single(row => row.club == clubs[0]).goalsShotAway);
    }

    [Fact]
    public void AClubInNoGroupOrATournamentWithoutGroupsHasNone()
    {
        Assert.Null(model.GetGroupByTournamentAndClub(tournament, clubs[0]));
        // Seven of the eight slots stay null, so the lookup has to step over empty groups as well
        // as cope with the missing array checked above.
        tournament.groups = new TournamentGroupVO?[8];
        tournament.groups[5] = new TournamentGroupVO { index = 5, clubs = [clubs[1]] };

        Assert.Null(model.GetGroupByTournamentAndClub(tournament, clubs[0]));
        Assert.Same(tournament.groups[5], model.GetGroupByTournamentAndClub(tournament, clubs[1]));
    }

    [Fact]
    public void ALaterConfigurationOfATypeWinsAndATypeMissingFromALaterListKeepsItsEntry()
    {
        var euro = new TournamentConfigurationVO { type = TournamentType.EuroCup };
        var second = new TournamentConfigurationVO { type = TournamentType.ChampionsCup };
        // The null entry is skipped, and of the two ChampionsCup entries the later one is kept.
        model.Configuration = [euro, null!, new TournamentConfigurationVO { type = TournamentType.ChampionsCup }, second];
        var third = new TournamentConfigurationVO { type = TournamentType.ChampionsCup };

        Assert.Same(second, model.GetTournamentConfigurationByType(TournamentType.ChampionsCup));
        // Setting the property merges by type instead of replacing the whole index, which is why
        // the EuroCup entry is still found below.
        model.Configuration = [third];

        Assert.Same(third, model.GetTournamentConfigurationByType(TournamentType.ChampionsCup));
        Assert.Same(euro, model.GetTournamentConfigurationByType(TournamentType.EuroCup));
    }

    [Fact]
    public void ASecondResultOfOneClubAndSeasonLeavesTheFirst()
    {
        var results = new ClubTournamentStatisticModel();
        var season = new SeasonVO { id = "7c00000000000000000000c1" };
        var first = new ClubTournamentStatisticVO { id = "7d00000000000000000000d1", club = clubs[0], season = season, rank = 1 };
        var second = new ClubTournamentStatisticVO { id = "7d00000000000000000000d2", club = clubs[0], season = season, rank = 2 };

        // Both results have the same club and season. The lookup by that pair keeps the first,
        // while the second is still stored under its own id. This is the reverse of the
        // configuration, where the later entry wins.
        results.Add([first, null!, second]);

        Assert.Same(first, results.GetByClubIdAndSeasonId(clubs[0].id, season.id));
        Assert.Null(results.GetByClubIdAndSeasonId(clubs[1].id, season.id));
        Assert.True(results.ContainsId(second.id));
    }

    [Fact]
    public void SettingTheCurrentTournamentStoresItOnce()
    {
        // Setting Current also stores the tournament in the model, and a repeat with the same
        // record must not add it twice.
        model.Current = tournament;
        model.Current = tournament;

        Assert.Same(tournament, model.Current);
        Assert.Single(model.GetAll());
    }

    /// <summary>
    /// Null home goals mark a match as not finished. Its goals are then stored as 0:0, so a table
    /// that ignored isFinished would count it as a draw.
    /// </summary>
    private void Add(ClubVO home, ClubVO guest, int? goalsHome, int? goalsGuest, TournamentPhase phase, int group) =>
        matches.Add(new MatchVO
        {
            id = $"7e0000000000000000000{matchNumber++:000}", updateTimeStamp = 1, clubHome = home, clubGuest = guest, type = MatchType.tournament,
            tournament = tournament, tournamentPhase = phase, tournamentGroup = group, isFinished = goalsHome is not null,
            goalsHome = goalsHome ?? 0, goalsGuest = goalsGuest ?? 0,
        });
}
