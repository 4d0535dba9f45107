/*
 * Checks how leagues are seeded, scheduled, played out, ended and followed by the next season's
 * leagues. Each test starts its own backend through Backend(), signs devices in, drives play with
 * Play and SeasonEnd, and then reads the result both from the store and from the pushes and
 * replies the clients get. The private readers World, Leagues, Seats and Matches take an open
 * transaction and return lists in a fixed order, on which the indexes in the tests rely. A record
 * read before an event is a snapshot, so the long test opens a new transaction after each step
 * that changes the store.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.Seasons;
using Larkspire.LocalBackend.Tests.World;

namespace Larkspire.LocalBackend.Tests.Leagues;

/// <summary>
/// The leagues over seasons on the manual clock, with the ladder of three steps (the entry step of 14 clubs, the
/// others of four) and seasons of nine days. Run on each store by the two subclasses.
/// </summary>
public abstract class LeagueSeasonsTests(StoreKind kind)
{
    [SkippableFact]
    public void TheWorldStartsWithALeagueOfEveryStepWhoseFixturesFollowTheCircleMethodOnTheStepsSlots()
    {
        using var backend = Backend();
        backend.Device("device-1");

        using var transaction = backend.Host.Store.Begin();
        var world = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;
        var season = transaction.Get(LeagueCollections.Seasons, world.SeasonId)!;
        var leagues = Leagues(transaction, world.SeasonId);
        // Every club meets every other home and away, which gives n * (n - 1) matches: 4 * 3 = 12
        // and 14 * 13 = 182. The order of the tuples is by step because Leagues sorts that way.
        Assert.Equal([(1, 4, 12), (2, 4, 12), (3, 14, 182)], leagues.Select(league => (league.Step, league.ClubIds.Count, league.MatchCount)));
        var ladder = LeagueLadder.Read(BackendJson.Parse(TestLadders.Three()));
        foreach (var league in leagues)
        {
            Assert.True(league.IsStarted && !league.IsFinished);
            var step = ladder.Step(league.Step);
            var n = league.ClubIds.Count;
            var matches = Matches(transaction, league);
            Assert.Equal(league.MatchCount, matches.Count);
            // The match day indexes the step's own slot list, and the second leg begins at day n -
            // 1: with four clubs days 0 to 2 are leg 0 and days 3 to 5 leg 1, with 14 clubs leg 1
            // begins at day 13.
            Assert.All(matches, match => Assert.Equal(
                (MatchKind.League, step.MatchSlots[match.MatchDay], match.MatchDay >= n - 1 ? 1 : 0, false),
                (match.Type, match.MatchSlot, match.Leg, match.IsFinished)));
            // The kick-off may lie after the start of its slot, but by fewer than OffsetsPerSlot
            // milliseconds.
            Assert.All(matches, match => Assert.InRange(match.StartTime - season.MatchSlots[match.MatchSlot], 0, KickOff.OffsetsPerSlot - 1));
            // The home and guest ids of a day, sorted, must equal the sorted clubs of the league.
            // A club that plays twice or not at all on a day breaks the equality.
            Assert.All(matches.GroupBy(match => match.MatchDay), day =>
                Assert.Equal(league.ClubIds.Select(id => id.Oid).Order(StringComparer.Ordinal), day.SelectMany(match => new[] { match.ClubHome, match.ClubGuest }).Order(StringComparer.Ordinal)));
            // Each club is at home once against every other, the first seat at home on the first day.
            Assert.Equal(n * (n - 1), matches.Select(match => (match.ClubHome, match.ClubGuest)).Distinct().Count());
            Assert.Contains(matches, match => match.MatchDay == 0 && match.ClubHome == league.ClubIds[0].Oid && match.ClubGuest == league.ClubIds[n - 1].Oid);
            // The link between league and club is held on both sides, so the club's own league id
            // and step must agree with the league that lists it.
            Assert.All(league.ClubIds, id => Assert.Equal((league.Id.Oid, league.Step), (transaction.Get(ClubModule.Clubs, id.Oid)!.LeagueId, transaction.Get(ClubModule.Clubs, id.Oid)!.LeagueStep)));
        }
    }

    [SkippableFact]
    public void EveryMatchOfASlotInEveryLeagueKicksOffAtItsOwnMillisecondSoItsCalculationHasItsOwnSeed()
    {
        using var backend = Backend();
        backend.Device("device-1");
        using var transaction = backend.Host.Store.Begin();
        var world = World(transaction);
        var matches = Leagues(transaction, world.SeasonId).SelectMany(league => Matches(transaction, league)).ToList();

        // A match's seed is the last eight digits of its kick-off.
        Assert.All(matches.GroupBy(match => match.MatchSlot), slot =>
            Assert.Equal(slot.Count(), slot.Select(match => match.StartTime % 100_000_000).Distinct().Count()));
        // Keeps the check above from passing on slots of one league alone. Slot 0, for example,
        // holds seven matches of step 3 and two of step 1, so nine kick-offs there must differ.
        Assert.Contains(matches.GroupBy(match => match.MatchSlot), slot => slot.Select(match => match.LeagueId).Distinct().Count() > 1);
    }

    [SkippableFact]
    public void AHigherStepHasStrongerSquadsAndEveryLeagueItsFavouritesWellAboveItsStrugglers()
    {
        using var backend = Backend();
        backend.Device("device-1");
        using var transaction = backend.Host.Store.Begin();
        // The strengths are sorted ascending within each league, so the first entry is the weakest
        // club and the last the strongest.
        var strengths = Leagues(transaction, World(transaction).SeasonId).ToDictionary(league => league.Step,
            league => league.ClubIds.Select(id => (double)transaction.Get(ClubModule.Clubs, id.Oid)!.Strength).Order().ToList());

        Assert.True(strengths[1].Average() > strengths[2].Average() && strengths[2].Average() > strengths[3].Average(),
            string.Join(" / ", strengths.Values.Select(clubs => clubs.Average())));
        // The strongest club of a league needs at least 1.3 times the strength of its weakest, for
        // example 65 against 50.
        Assert.All(strengths.Values, clubs => Assert.True(clubs[^1] >= 1.3 * clubs[0], string.Join(", ", clubs)));
    }

    [SkippableFact]
    public void OverTwoSeasonsLeaguesArePlayedOutMovedCrownedAndFollowedByTheNextSeasonsLeagues()
    {
        using var backend = Backend();
        var first = backend.Device("device-1");
        var second = backend.Device("device-22");
        // The ids are taken before setupUser and compared with the seats afterwards, so the test
        // also relies on setup keeping a club's id.
        var (firstClub, secondClub) = (ClubId(backend, first), ClubId(backend, second));
        LeagueRecord entry;
        using (var transaction = backend.Host.Store.Begin())
            entry = Leagues(transaction, World(transaction).SeasonId).Single(league => league.Step == 3);
        // The computer club that holds the first seat now; the first manager's club is expected to
        // take over its seat, its row and its fixtures' results.
        var seat0 = entry.ClubIds[0].Oid;

        // Match day 0 is played before anyone joins: the first club inherits the computer club's win.
        Play(backend, first, entry.Id.Oid, 1);
        Assert.Null(backend.Event(first, "setupUser", "\"clubName\":\"Larks\"").ErrorsJson);
        // Drops what the first manager received during his own setup, so that the push counted
        // below can only come from the second club joining.
        first.Sink.Clear();
        Assert.Null(backend.Event(second, "setupUser", "\"clubName\":\"Owls\"").ErrorsJson);
        using (var transaction = backend.Host.Store.Begin())
        {
            var league = transaction.Get(LeagueCollections.Leagues, entry.Id.Oid)!;
            // Joining clubs fill the seats from the front, in the order of their setup.
            Assert.Equal([firstClub, secondClub], league.ClubIds.Take(2).Select(id => id.Oid));
            var table = transaction.Get(LeagueTables.Tables, entry.Id.Oid)!;
            Assert.Equal(14, table.Rows.Count);
            // One game for each club shows that the bound given to Play is exclusive: 1 plays
            // match day 0 only.
            Assert.All(table.Rows, row => Assert.Equal(1, row.Games));
            // Seat 0 was at home on day 0 and won with one goal, so the newcomer starts with 1
            // win, 3 points and 1 goal without having played.
            var inherited = table.Rows.Single(row => row.ClubId == firstClub);
            Assert.Equal((1, 3, 1), (inherited.Wins, inherited.Points, inherited.GoalsShot));
            // Seven winners level on every key: the lower club id ranks first.
            var winners = table.Rows.Take(7).ToList();
            Assert.Equal(winners.Select(row => row.ClubId).Order(StringComparer.Ordinal), winners.Select(row => row.ClubId));
            Assert.DoesNotContain(table.Rows, row => row.ClubId == seat0);
            // The displaced computer club must be released as well, or it would still point to a
            // league that no longer lists it.
            Assert.Null(transaction.Get(ClubModule.Clubs, seat0)!.LeagueId);
        }
        // The manager already in the league hears of the change once, while the one whose joining
        // caused it gets no such push.
        var updated = Assert.Single(first.Sink.Pushes, push => push.Code == WorldModule.LeagueUpdated);
        Assert.Equal(entry.Id.Oid, updated.Data.GetData("_id")!.GetString("$oid"));
        Assert.DoesNotContain(second.Sink.Pushes, push => push.Code == WorldModule.LeagueUpdated);

        // The first season played out: every league ends with its last result.
        first.Sink.Clear();
        second.Sink.Clear();
        List<LeagueRecord> firstSeason;
        using (var transaction = backend.Host.Store.Begin())
            firstSeason = Leagues(transaction, World(transaction).SeasonId);
        foreach (var league in firstSeason)
            Play(backend, first, league.Id.Oid, 26);
        using (var transaction = backend.Host.Store.Begin())
        {
            foreach (var league in Leagues(transaction, World(transaction).SeasonId))
            {
                var table = transaction.Get(LeagueTables.Tables, league.Id.Oid)!;
                Assert.True(league.IsFinished && table.IsFinal);
                // The final table stands in seat order, which lets the checks after the turn use
                // an index into ClubIds as a final rank.
                Assert.Equal(league.ClubIds.Select(id => id.Oid), table.Rows.Select(row => row.ClubId));
                // Two games against each opponent make 2n - 2: 6 games with four clubs, 26 with
                // fourteen.
                Assert.All(table.Rows, row => Assert.Equal(2 * league.ClubIds.Count - 2, row.Games));
                var clubs = table.Rows.Select(row => transaction.Get(ClubModule.Clubs, row.ClubId)!).ToList();
                Assert.Equal([true, .. Enumerable.Repeat(false, clubs.Count - 1)], clubs.Select(club => club.IsChampion));
                // This is the first season to finish, so the best rank ever is simply the rank
                // just reached.
                Assert.Equal(Enumerable.Range(1, clubs.Count), clubs.Select(club => club.TrophyLeagueHighestRankEver));
                Assert.Equal(1, clubs[0].TrophyLeagueChampionCount);
                // Indexed by final rank. One club moves each way between neighbouring steps: the
                // last of step 1 goes to 2, the first of step 2 to 1 and its last to 3, the winner
                // of step 3 to 2. The ends of the ladder have no move outwards.
                int[] moved = league.Step switch { 1 => [1, 1, 1, 2], 2 => [1, 2, 2, 3], _ => [2, .. Enumerable.Repeat(3, 13)] };
                Assert.Equal(moved, clubs.Select(club => club.LeagueStep));
            }
        }
        // All three leagues ended, yet each manager gets a single push, since he is told only of
        // the league his club plays in.
        var finished = Assert.Single(first.Sink.Pushes, push => push.Code == LeagueEnd.LeagueFinished);
        Assert.True(finished.Data.GetBoolean("isFinished"));
        Assert.Single(second.Sink.Pushes, push => push.Code == LeagueEnd.LeagueFinished);
        // Several club updates may have been pushed while the league was played, so the last one
        // is taken as the state after the league's end.
        var champion = first.Sink.Pushes.Last(push => push.Code == ClubWire.ClubUpdated).Data;
        Assert.Equal((true, 2, 1, 1), (champion.GetBoolean("isChampion"), champion.GetInt("leagueStep"),
            champion.GetData("trophies")!.GetData("league")!.GetInt("championCount"), champion.GetData("trophies")!.GetData("league")!.GetInt("highestRankEver")));
        // With no earlier season behind the club, the key is left out entirely rather than sent as
        // null.
        Assert.False(first.Sink.Pushes.Single(push => push.Code == LeagueEnd.LeagueFinished).Data.ContainsKey("previousStep"));

        // A result reaching a finished league changes its final table no more.
        using (var transaction = backend.Host.Store.Begin())
        {
            var before = transaction.Get(LeagueTables.Tables, entry.Id.Oid)!;
            var match = Matches(transaction, transaction.Get(LeagueCollections.Leagues, entry.Id.Oid)!)[0];
            (match.GoalsHome, match.GoalsGuest) = (9, 9);
            // The changed score of 9:9 would alter goals and points if it were counted, so an
            // unchanged table proves that the final flag stops it.
            LeaguesModule.RecordResult(new WorldWork(transaction, new ObjectIdGenerator(backend.Clock), new Larkspire.LocalBackend.Pushes.PushOutbox(), backend.Host.Jobs, backend.Host.Content.Configuration, backend.Clock.NowMs), match);
            Assert.Equal(Json(before), Json(transaction.Get(LeagueTables.Tables, entry.Id.Oid)!));
        }

        // The turn: the second season's leagues follow the moves and start at once.
        first.Sink.Clear();
        second.Sink.Clear();
        SeasonEnd(backend);
        List<LeagueRecord> secondSeason;
        using (var transaction = backend.Host.Store.Begin())
        {
            secondSeason = Leagues(transaction, World(transaction).SeasonId);
            Assert.Equal([(1, 4), (2, 4), (3, 14)], secondSeason.Select(league => (league.Step, league.ClubIds.Count)));
            // The first season's clubs by step in order of final rank: up[2][0] is the winner of
            // step 2 and up[1][3] the last of step 1.
            var up = firstSeason.ToDictionary(league => league.Step, league => league.ClubIds.Select(id => id.Oid).ToList());
            // Membership is compared sorted, because only the seats of the managers' clubs are
            // fixed by this test. Step 1 keeps its first three and takes in the winner of step 2.
            Assert.Equal(new[] { up[1][0], up[1][1], up[1][2], up[2][0] }.Order(StringComparer.Ordinal), Seats(secondSeason, 1).Order(StringComparer.Ordinal));
            Assert.Equal(new[] { firstClub, up[2][1], up[2][2], up[1][3] }.Order(StringComparer.Ordinal), Seats(secondSeason, 2).Order(StringComparer.Ordinal));
            // A manager's club sits on the first seat of its new league, ahead of the computer
            // clubs that stayed in that step.
            Assert.Equal(firstClub, Seats(secondSeason, 2)[0]);
            Assert.Equal(secondClub, Seats(secondSeason, 3)[0]);
            Assert.Contains(up[2][3], Seats(secondSeason, 3));
            var mine = transaction.Get(ClubModule.Clubs, firstClub)!;
            // Index 1 is the league of step 2, as the list is sorted by step. The club keeps last
            // season's step and rank, 3 and 1, beside its new step.
            Assert.Equal((3, 1, 2, secondSeason[1].Id.Oid), (mine.LastSeasonLeagueStep, mine.LastSeasonLeagueRank, mine.LeagueStep, mine.LeagueId));
            Assert.All(secondSeason, league => Assert.Equal(league.MatchCount, Matches(transaction, league).Count));
            Assert.All(secondSeason, league => Assert.True(league.IsStarted && !league.IsFinished));
        }
        var started = Assert.Single(first.Sink.Pushes, push => push.Code == WorldModule.LeagueStarted).Data;
        Assert.Equal((secondSeason[1].Id.Oid, 2, 3), (started.GetData("_id")!.GetString("$oid"), started.GetInt("step"), started.GetInt("previousStep")));
        var current = backend.Event(first, "getCurrentLeague", "").Data.GetData("scriptData")!.GetData("league")!;
        Assert.Equal((2, 3), (current.GetInt("step"), current.GetInt("previousStep")));
        // The second club did not move, and still its league carries the previous step, 3. The key
        // tells where the club played last season, not that it changed step.
        Assert.Equal(3, backend.Event(second, "getCurrentLeague", "").Data.GetData("scriptData")!.GetData("league")!.GetInt("previousStep"));
        // The same league that the first manager sees with a previous step is served without one
        // to a manager whose club is not in it.
        var other = backend.Event(second, "getLeagueById", $"\"leagueId\":{{\"$oid\":\"{secondSeason[1].Id.Oid}\"}}").Data.GetData("scriptData")!.GetData("league")!;
        Assert.False(other.ContainsKey("previousStep"));

        // The second season ends before its leagues are played out: each ends with the table it has.
        Play(backend, first, secondSeason[1].Id.Oid, 2);
        first.Sink.Clear();
        SeasonEnd(backend);
        using (var transaction = backend.Host.Store.Begin())
        {
            // The leagues are fetched again by id, since the records in secondSeason were read
            // before the season ended.
            var ended = secondSeason.Select(league => transaction.Get(LeagueCollections.Leagues, league.Id.Oid)!).ToList();
            Assert.All(ended, league => Assert.True(league.IsFinished));
            var table = transaction.Get(LeagueTables.Tables, secondSeason[1].Id.Oid)!;
            Assert.True(table.IsFinal);
            // Two games are enough to rank the table: the unplayed four days are neither counted
            // nor made up.
            Assert.Equal((firstClub, 2), (table.Rows[0].ClubId, table.Rows[0].Games));
            var mine = transaction.Get(ClubModule.Clubs, firstClub)!;
            // A title won in a shortened league counts in full: the champion count rises from 1 to
            // 2 and the club moves up from step 2 to step 1.
            Assert.Equal((true, 2, 1, 1, 2), (mine.IsChampion, mine.TrophyLeagueChampionCount, mine.TrophyLeagueHighestRankEver, mine.LeagueStep, mine.LastSeasonLeagueStep));
            var third = Leagues(transaction, World(transaction).SeasonId);
            Assert.Contains(firstClub, Seats(third, 1));
        }
        Assert.Contains(first.Sink.Pushes, push => push.Code == LeagueEnd.LeagueFinished);
    }

    [SkippableFact]
    public void AResultHandedInTwiceCountsOnceAndAMatchThatIsNoFinishedLeagueMatchIsRefused()
    {
        using var backend = Backend();
        backend.Device("device-1");
        using var transaction = backend.Host.Store.Begin();
        var league = Leagues(transaction, World(transaction).SeasonId).Single(each => each.Step == 1);
        var match = Matches(transaction, league)[0];
        var work = new WorldWork(transaction, new ObjectIdGenerator(backend.Clock), new Larkspire.LocalBackend.Pushes.PushOutbox(), backend.Host.Jobs, backend.Host.Content.Configuration, backend.Clock.NowMs);

        // The match has not been played yet, and RecordResult must refuse it before anything is
        // counted.
        Assert.Throws<ArgumentException>(() => LeaguesModule.RecordResult(work, match));
        (match.GoalsHome, match.GoalsGuest, match.IsFinished) = (2, 2, true);
        LeaguesModule.RecordResult(work, match);
        // The second call with the same match must be a no-op; the table remembers the ids it has
        // counted.
        LeaguesModule.RecordResult(work, match);

        var table = transaction.Get(LeagueTables.Tables, league.Id.Oid)!;
        Assert.Equal([match.Id], table.CountedMatchIds);
        // A 2:2 draw gives both clubs one game, one draw, one point and two goals. Counted twice,
        // the rows would read 2, 2, 2 and 4.
        Assert.Equal([(1, 1, 1, 2), (1, 1, 1, 2)], table.Rows.Where(row => row.Games > 0).Select(row => (row.Games, row.Draws, row.Points, row.GoalsShot)));
        Assert.Equal(2, table.Rows.Single(row => row.ClubId == match.ClubGuest).GoalsShotAway);
        Assert.True(transaction.Get(MatchesModule.Matches, match.Id)!.IsFinished);
        // One of twelve matches is finished, which must not end the league.
        Assert.False(transaction.Get(LeagueCollections.Leagues, league.Id.Oid)!.IsFinished);
    }

    /// <summary>
    /// The entry step plays on slots 0 to 25, so the season template has to provide at least those.
    /// LeagueResultModule is added because it answers the event that Play sends.
    /// </summary>
    private WorldBackend Backend() => new(kind, ladder: TestLadders.Three(), matches: true, seasons: true, leagues: true,
        template: SeasonChangesTests.ShortSeason, extra: [new LeagueResultModule()]);

    /// <summary>
    /// Plays a league's match days below untilMatchDay and fails at once if the event is refused.
    /// The sender need not belong to the league: the long test plays all three leagues through one
    /// client.
    /// </summary>
    private static void Play(WorldBackend backend, TestClient who, string leagueId, int untilMatchDay) =>
        Assert.Null(backend.Event(who, LeagueResultModule.Event, $"\"leagueId\":{{\"$oid\":\"{leagueId}\"}},\"untilMatchDay\":{untilMatchDay}").ErrorsJson);

    /// <summary>
    /// Moves the manual clock exactly to the end of the running season and then runs the jobs that
    /// are due. The order matters, as the end of the season is not due before the clock has reached
    /// it.
    /// </summary>
    private static void SeasonEnd(WorldBackend backend)
    {
        SeasonRecord running;
        // The block closes the transaction before the jobs run, so the test holds none open while
        // they change the store.
        using (var transaction = backend.Host.Store.Begin())
            running = transaction.Get(LeagueCollections.Seasons, World(transaction).SeasonId)!;
        backend.Clock.Advance(running.EndTime - backend.Clock.NowMs);
        backend.Host.JobRunner.RunDue(JobScope.Everyone, 1000);
    }

    private static WorldRecord World(StoreTransaction transaction) => transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;

    /// <summary>
    /// Sorted by step with the top step first, so index 1 is step 2 on the ladder of three.
    /// </summary>
    private static List<LeagueRecord> Leagues(StoreTransaction transaction, string seasonId) =>
        transaction.FindBy(LeagueCollections.Leagues, LeagueCollections.SeasonColumn, seasonId).Select(document => document.Record).OrderBy(league => league.Step).ToList();

    private static List<string> Seats(List<LeagueRecord> leagues, int step) => leagues.Single(league => league.Step == step).ClubIds.Select(id => id.Oid).ToList();

    /// <summary>
    /// Collects the matches through their home clubs, which finds each match once. The filter on
    /// the league id is needed because a club may also have home matches from another season's
    /// league. The result is sorted by match day, so the first entry belongs to day 0.
    /// </summary>
    private static List<MatchRecord> Matches(StoreTransaction transaction, LeagueRecord league) =>
        league.ClubIds.SelectMany(id => transaction.FindBy(MatchesModule.Matches, "leagueHome", id.Oid))
            .Select(document => document.Record)
            .Where(match => match.LeagueId == league.Id.Oid)
            .OrderBy(match => match.MatchDay)
            .ToList();

    private static string ClubId(WorldBackend backend, TestClient who) =>
        backend.ClubOf(who, backend.AccountId(who)).GetData("_id")!.GetString("$oid")!;

    /// <summary>
    /// Comparing the text compares the rows and counted ids by content, where comparing the lists
    /// themselves would compare references.
    /// </summary>
    private static string Json(LeagueTableRecord table) => System.Text.Json.JsonSerializer.Serialize(table);
}
