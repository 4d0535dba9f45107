/*
 * Covers the match helpers of MatchUtil: building a ranked table from matches, finding an
 * opponent, pairing items for a round robin and inventing a plausible result for a match. The
 * private factories at the end make small clubs, matches, lineups and snapshots, and Name turns a
 * club's id back into its letter so that tables can be compared as short lists. Clubs are instance
 * fields, so each test gets its own. Faked results depend on the match's start time, which is why
 * the tests with exact minutes set it.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

public sealed class MatchUtilTests
{
    /// <summary>
    /// The letters double as ids, see Club, and a test that needs another object with the same id
    /// calls Club again.
    /// </summary>
    private readonly ClubVO a = Club("A");
    private readonly ClubVO b = Club("B");
    private readonly ClubVO c = Club("C");
    private readonly ClubVO d = Club("D");

    [Fact]
    public void AnEmptyListGivesAnEmptyTable()
    {
        Assert.Empty(MatchUtil.CalculateStatisticsByMatches<LeagueStatisticsVO>([], null));
        Assert.Empty(MatchUtil.CalculateStatisticsByMatches<LeagueStatisticsVO>(null, null));
    }

    [Fact]
    public void UnfinishedMatchesGiveRowsOfZerosRankedInOrderOfAppearance()
    {
        // D has no opponent yet and gets no row. The other three come in the order they are first
        // met: A and B from the first match, C from the second.
        var table = MatchUtil.CalculateStatisticsByMatches<LeagueStatisticsVO>([Match(a, b), Match(c, a), Match(d, null)], null);

        Assert.Equal(["A", "B", "C"], table.Select(Name));
        Assert.Equal([1, 2, 3], table.Select(row => row.rank));
        // The four values cannot be negative, so a sum of 0 means that each of them is 0.
        Assert.All(table, row => Assert.Equal(0, row.points + row.games + row.goalsShot + row.goalsReceived));
    }

    [Fact]
    public void ADrawGivesBothOnePointAndOnlyTheGuestAwayGoals()
    {
        var table = MatchUtil.CalculateStatisticsByMatches<LeagueStatisticsVO>([Match(a, b, 2, 2)], null);
        var home = table.Single(row => row.club == a);
        var guest = table.Single(row => row.club == b);

        Assert.Equal((1, 1, 2, 2, 0, 2, 0), (home.points, home.draws, home.goalsShot, home.goalsReceived, home.goalDiff, home.goalsShotHome, home.goalsShotAway));
        // The guest's two goals count as away goals and the home side's two do not, which matters
        // later as a tie-break.
        Assert.Equal((1, 1, 2, 2, 0, 0, 2), (guest.points, guest.draws, guest.goalsShot, guest.goalsReceived, guest.goalDiff, guest.goalsShotHome, guest.goalsShotAway));
    }

    [Fact]
    public void AWinGivesThreePointsAndALoss()
    {
        // B wins 3:0 away and 1:0 at home: 6 points, 4 goals, 3 of them away. A and C both have no
        // points, but C lost by one and A by three, so C ranks second.
        var table = MatchUtil.CalculateStatisticsByMatches<TournamentStatisticsVO>([Match(a, b, 0, 3), Match(b, c, 1, 0)], null);

        Assert.Equal(["B", "C", "A"], table.Select(Name));
        var first = table[0];
        Assert.Equal((6, 2, 0, 0, 4, 1, 3), (first.points, first.wins, first.loses, first.draws, first.goalsShot, first.goalsShotHome, first.goalsShotAway));
        Assert.Equal((0, 1, -3), (table[2].points, table[2].loses, table[2].goalDiff));
    }

    public static TheoryData<string, string> TieBreaks => new()
    {
        // A and B end level on every key above the one that decides; the expected order follows.
        { "points", "B A" },
        { "goalDiff", "B A" },
        { "goalsShot", "B A" },
        { "goalsShotAway", "B A" },
        { "games", "B A" },
    };

    [Theory]
    [MemberData(nameof(TieBreaks))]
    public void TheOrderIsPointsThenGoalDifferenceGoalsAwayGoalsAndGames(string deciding, string expected)
    {
        // A appears before B in each list, so order of appearance alone would give "A B". The
        // expected "B A" can only come from the key under test.
        List<MatchVO> matches = deciding switch
        {
            // B wins, A draws.
            "points" => [Match(a, c, 1, 1), Match(d, b, 0, 1)],
            // Both win, B by more.
            "goalDiff" => [Match(a, c, 1, 0), Match(d, b, 0, 2)],
            // Both win by one, B with more goals.
            "goalsShot" => [Match(a, c, 1, 0), Match(d, b, 1, 2)],
            // Both win 2:1, A at home and B away.
            "goalsShotAway" => [Match(a, c, 2, 1), Match(d, b, 1, 2)],
            // Three points, 1:1 goals, no away goals each: A from a win and a loss, B from three draws.
            _ => [Match(a, c, 1, 0), Match(d, a, 1, 0), Match(b, c, 1, 1), Match(b, d, 0, 0), Match(b, c, 0, 0)],
        };

        var table = MatchUtil.CalculateStatisticsByMatches<LeagueStatisticsVO>(matches, null);

        Assert.Equal(expected, string.Join(" ", table.Where(row => row.club == a || row.club == b).Select(Name)));
    }

    [Fact]
    public void RowsEqualOnEveryKeyKeepTheirOrderOfFirstAppearance()
    {
        // All four have one point and no goals, so no key separates them. The sort must be stable,
        // or C and D could change places with A and B.
        var table = MatchUtil.CalculateStatisticsByMatches<LeagueStatisticsVO>([Match(c, d, 0, 0), Match(a, b, 0, 0)], null);

        Assert.Equal(["C", "D", "A", "B"], table.Select(Name));
    }

    [Fact]
    public void TheCallbackSeesEachRowAfterItsRankIsSet()
    {
        var seen = new List<(string, int)>();

        // The callback runs in ranking order, not in match order: B won away and is reported
        // first, with rank 1 already set.
        MatchUtil.CalculateStatisticsByMatches<LeagueStatisticsVO>([Match(a, b, 0, 1)], row => seen.Add((Name(row), row.rank)));

        Assert.Equal([("B", 1), ("A", 2)], seen);
    }

    [Fact]
    public void TheOpponentIsTheOtherClubByIdOrNone()
    {
        var match = Match(a, b);
        // A second object with the same id, to show that clubs are compared by id and not by
        // reference.
        var sameIdAsA = Club("A");

        Assert.Same(b, MatchUtil.GetOpponentClub(sameIdAsA, match));
        Assert.Same(a, MatchUtil.GetOpponentClub(b, match));
        // C does not play in this match and gets the home club: the guest is returned only to the
        // home side, and the home club to any other one. That is also why the match without a home
        // club gives null below.
        Assert.Same(a, MatchUtil.GetOpponentClub(c, match));
        Assert.Null(MatchUtil.GetOpponentClub(a, Match(null, b)));
        Assert.Null(MatchUtil.GetOpponentClub(null, match));
    }

    [Fact]
    public void FourItemsArePairedByTheCircleMethod()
    {
        var rounds = MatchUtil.RoundRobinPairingTable(["A", "B", "C", "D"]);

        Assert.Equal([0, 1, 2], rounds.Select(round => round.index));
        // Four items need three rounds of two pairs, and the six pairs AD, BC, CA, BD, AB and CD
        // are all different. The order inside a pair is pinned as well: round 1 has C before A.
        Assert.Equal(
            ["AD BC", "CA BD", "AB CD"],
            rounds.Select(round => string.Join(" ", round.pairings.Select(pair => pair[0] + pair[1]))));
    }

    [Fact]
    public void SixItemsMeetEachOtherExactlyOnce()
    {
        var rounds = MatchUtil.RoundRobinPairingTable(Enumerable.Range(0, 6));

        // Smaller number first, so that 2-4 and 4-2 count as the same meeting. Six items have 6 x
        // 5 / 2 = 15 possible pairs, spread over five rounds, and each round must use all six
        // items.
        var pairs = rounds.SelectMany(round => round.pairings).Select(pair => (Math.Min(pair[0], pair[1]), Math.Max(pair[0], pair[1]))).ToList();
        Assert.Equal(5, rounds.Length);
        Assert.Equal(15, pairs.Distinct().Count());
        Assert.All(rounds, round => Assert.Equal(6, round.pairings.SelectMany(pair => pair).Distinct().Count()));
    }

    [Fact]
    public void TwoItemsMakeOneRoundAndAnOddNumberIsRefused()
    {
        var single = Assert.Single(MatchUtil.RoundRobinPairingTable(["A", "B"]));
        Assert.Equal(["A", "B"], Assert.Single(single.pairings));

        // An odd count is refused with an exception; no item is given a bye.
        var error = Assert.Throws<ArgumentException>(() => MatchUtil.RoundRobinPairingTable(["A", "B", "C"]));
        Assert.StartsWith("Cannot pair uneven items", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AFakedGoallessResultHasNoEventsAndOneOrTwoTriesASide()
    {
        // Both sides have a striker, so the empty event list is due to the score and not to a lack
        // of scorers.
        var result = MatchUtil.FakeResult(Snapshot(Match(a, b, 0, 0), Lineup(FieldPlayerPosition.striker), Lineup(FieldPlayerPosition.striker)))!;

        Assert.True(result.faked);
        Assert.Empty(result.events);
        Assert.InRange(result.homeGoalTries, 1, 2);
        Assert.InRange(result.guestGoalTries, 1, 2);
    }

    [Fact]
    public void AFakedResultKeepsTheScoreWithGoalEventsOfAttackersInMinuteOrder()
    {
        var home = Lineup(FieldPlayerPosition.goalkeeper, FieldPlayerPosition.leftWing, FieldPlayerPosition.centerAttackingMidfielder);
        var guest = Lineup(FieldPlayerPosition.striker, FieldPlayerPosition.centerBack);
        var match = Match(a, b, 3, 1);
        match.startTime = 1_772_366_400_000;
        // A copy taken before the call. FakeResult has to pick its scorers without reordering the
        // caller's slots, and comparing the array with itself would not show that.
        var homeOrder = home.slots.ToArray();

        var result = MatchUtil.FakeResult(Snapshot(match, home, guest))!;

        Assert.Equal((3, 1), (result.homeGoals, result.guestGoals));
        // Three home goals and one guest goal make four events, merged into one list sorted by
        // minute.
        Assert.Equal(4, result.events.Count);
        Assert.All(result.events, e => Assert.Equal(MatchEventType.goal, e.eventType));
        Assert.All(result.events, e => Assert.InRange(e.ingameTime, 1, 89));
        Assert.Equal(result.events.Select(e => e.ingameTime).Order(), result.events.Select(e => e.ingameTime));
        // First names hold the position, see ShortName, so these checks show that neither the
        // goalkeeper nor the centre back scored.
        Assert.All(result.events, e => Assert.NotEqual("GK", e.fieldPlayer!.firstName));
        Assert.DoesNotContain(result.events, e => e.fieldPlayer!.firstName == "CB");
        Assert.Equal(homeOrder, home.slots);
    }

    [Fact]
    public void TheGoalTriesAndMinutesOfAFakedResultFollowFromTheStartTimeFoldedToThirtyTwoBits()
    {
        // 0x19C_A945_0A00: the low half XOR the high half seeds the draws; the low half alone would give 13, 45, 62, 63.
        var match = Match(a, b, 3, 1);
        // The low half 0xA945_0A00 XOR the high half 0x19C gives 0xA945_0B9C. The numbers expected
        // below also depend on how many draws are made and in which order, so an added or moved
        // draw changes them.
        match.startTime = 1_772_366_400_000;

        var result = MatchUtil.FakeResult(Snapshot(match, Lineup(FieldPlayerPosition.striker), Lineup(FieldPlayerPosition.leftWing)))!;

        Assert.Equal((5, 2), (result.homeGoalTries, result.guestGoalTries));
        Assert.Equal([15f, 41f, 62f, 67f], result.events.Select(e => e.ingameTime));
    }

    [Fact]
    public void WithoutAttackersTheScoreStaysButNoEventIsMade()
    {
        // Neither side has anyone who may score, so the result can hold fewer goal events than
        // goals. Code reading the events must not count them to get the score.
        var result = MatchUtil.FakeResult(Snapshot(Match(a, b, 2, 1), Lineup(FieldPlayerPosition.goalkeeper), Lineup(FieldPlayerPosition.centerBack)))!;

        Assert.Equal((2, 1), (result.homeGoals, result.guestGoals));
        Assert.Empty(result.events);
    }

    [Fact]
    public void AnEmptyOrMissingSlotIsNeverAScorer()
    {
        // The second slot has a striker's position but no player, so the position alone does not
        // make a scorer.
        LineupSlotVO?[] slots = [null, new LineupSlotVO { formationSlot = new FormationPositionVO { fieldPlayerPosition = FieldPlayerPosition.striker } }];

        Assert.Null(MatchUtil.GetRandomFieldPlayerForMatchEvent(slots));
        Assert.Null(MatchUtil.GetRandomFieldPlayerForMatchEvent(null));
        // A snapshot without a match gives no result instead of throwing.
        Assert.Null(MatchUtil.FakeResult(new MatchSnapshotVO()));
    }

    /// <summary>
    /// Pads the lower-case letter with zeros to 24 characters, so "A" becomes 23 zeros and an "a".
    /// Equal names give equal ids on separate objects.
    /// </summary>
    private static ClubVO Club(string name) => new() { id = ObjectId.FromString(name.ToLowerInvariant().PadLeft(24, '0')) };

    /// <summary>
    /// Undoes the padding of Club, so it works only for names that do not start with a zero.
    /// </summary>
    private static string Name<T>(T row) where T : AbstractMatchStatisticsVO =>
        row.club!.id!.ToString().TrimStart('0').ToUpperInvariant();

    private static MatchVO Match(ClubVO? home, ClubVO? guest) => new() { clubHome = home, clubGuest = guest };

    /// <summary>
    /// Goals count towards a table only with isFinished set, which the shorter overload leaves out.
    /// </summary>
    private static MatchVO Match(ClubVO? home, ClubVO? guest, int goalsHome, int goalsGuest) =>
        new() { clubHome = home, clubGuest = guest, goalsHome = goalsHome, goalsGuest = goalsGuest, isFinished = true };

    private static MatchSnapshotVO Snapshot(MatchVO match, LineupVO home, LineupVO guest) =>
        new() { match = match, clubHome = new MatchSnapshotClubVO { lineup = home }, clubGuest = new MatchSnapshotClubVO { lineup = guest } };

    /// <summary>
    /// Makes one filled slot per position, in the order given, and marks each player with the name
    /// of that position.
    /// </summary>
    private static LineupVO Lineup(params FieldPlayerPosition[] positions) => new()
    {
        slots = positions.Select(position => (LineupSlotVO?)new LineupSlotVO
        {
            fieldPlayer = new FieldPlayerVO { firstName = ShortName(position) },
            formationSlot = new FormationPositionVO { fieldPlayerPosition = position },
        }).ToArray(),
    };

    private static string ShortName(FieldPlayerPosition position) => position switch
    {
        FieldPlayerPosition.goalkeeper => "GK",
        FieldPlayerPosition.centerBack => "CB",
        _ => position.ToString(),
    };
}
