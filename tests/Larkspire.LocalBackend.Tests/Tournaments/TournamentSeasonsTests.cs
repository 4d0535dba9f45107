/*
 * Plays whole cup seasons through a test backend and checks the stored records, the answers to
 * requests and the pushes to clients. Backend builds the world with both cups, and PlayAt moves
 * the clock to a slot and sends the request that makes CupResultModule ask the score field for
 * each due result. Recording the last result of a round draws the next round, so slots have to be
 * played in rising order. SeasonEnd closes a season by advancing the clock and running the due
 * jobs. The small readers at the end fetch cups, matches, results and group tables within the
 * caller's transaction.
 */
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Tournaments;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.Leagues;
using Larkspire.LocalBackend.Tests.World;

namespace Larkspire.LocalBackend.Tests.Tournaments;

/// <summary>
/// The cups over seasons on the manual clock: the ladder of three steps (leagues on slots 0 to 25) in seasons of
/// fourteen days of three slots, the cups on slots 26 to 38. The higher cup takes the entry step's top five (two
/// groups, three places filled), the other the top two of step 1 and the winner of step 2 (one group, one place
/// filled). Run on each store by the two subclasses.
/// </summary>
public abstract class TournamentSeasonsTests(StoreKind kind)
{
    public const string FourteenDays = """{"lengthDays":14,"transferWindows":[{"fromHour":0,"toHour":6}],"adWindows":[]}""";
    /// <summary>
    /// Maps each phase to its slots: six group days, two legs for each knock-out round and a single
    /// final. With two groups a cup goes straight from the group to final4, and with one group
    /// straight to final2, so slots 32 to 35 stay without matches here.
    /// </summary>
    public const string Template = """{"group":[26,27,28,29,30,31],"final16":[32,33],"final8":[34,35],"final4":[36,37],"final2":[38]}""";
    /// <summary>
    /// The amounts tell the prizes apart: 1000 occurs only for rank 1 of phase 16 in the type 1
    /// cup, which is what the prize test looks for.
    /// </summary>
    public const string CupsDocument = """
        {"tournaments":[
          {"type":0,"prizeMoney":[{"phase":16,"rank":1,"amount":700}],
           "qualifications":[{"leagueStep":1,"rank":1},{"leagueStep":1,"rank":2},{"leagueStep":2,"rank":1}]},
          {"type":1,"prizeMoney":[{"phase":16,"rank":1,"amount":1000},{"phase":16,"rank":2,"amount":500},{"phase":8,"rank":3,"amount":250},{"phase":1,"rank":3,"amount":50}],
           "qualifications":[{"leagueStep":3,"rank":1},{"leagueStep":3,"rank":2},{"leagueStep":3,"rank":3},{"leagueStep":3,"rank":4},{"leagueStep":3,"rank":5}]}]}
        """;

    /// <summary>
    /// By default the home side wins 1:0, which leaves a group's clubs level with three wins and
    /// three defeats each. That is enough for the test that checks only slots and times.
    /// </summary>
    private Func<MatchRecord, (int, int)> score = _ => (1, 0);

    [SkippableFact]
    public void TheWorldsFirstCupsArePlayedThroughGroupsLevelOnEveryKeyAwayGoalsAndDrawsIncluded()
    {
        using var backend = Backend();
        var device = backend.Device("device-1");
        var (season, euro, champions) = Running(backend);
        using (var transaction = backend.Host.Store.Begin())
        {
            var leagues = transaction.FindBy(LeagueCollections.Leagues, LeagueCollections.SeasonColumn, season.Id.Oid).Select(document => document.Record).ToList();
            var entry = leagues.Single(league => league.Step == 3).ClubIds.Select(id => id.Oid).ToHashSet();
            var upper = leagues.Where(league => league.Step < 3).SelectMany(league => league.ClubIds).Select(id => id.Oid).ToHashSet();

            // With two groups there are 2 * 12 group matches, 2 * 2 semi-final legs and one final,
            // 29 in all. With one group there are 12 and the final, 13.
            Assert.Equal((2, 29, 8, TournamentPhases.Group), (champions.GroupCount, champions.ExpectedMatches, champions.Clubs.Count, champions.Phase));
            Assert.Equal((1, 13, 4), (euro.GroupCount, euro.ExpectedMatches, euro.Clubs.Count));
            Assert.All(champions.Clubs, club => Assert.Contains(club.ClubId, entry));
            Assert.All(euro.Clubs, club => Assert.Contains(club.ClubId, upper));
            Assert.Equal([0, 0, 0, 0, 1, 1, 1, 1], champions.Clubs.Select(club => club.Group!.Value).Order());
            foreach (var cup in new[] { champions, euro })
            {
                Assert.True(cup.IsStarted && !cup.IsFinished);
                // The cup starts at the bare slot time, although its matches carry small offsets.
                // No manager has set up a club yet, so all places belong to computer clubs.
                Assert.Equal((season.MatchSlots[26], 0, cup.Clubs.Count), (cup.StartTime, cup.HumanClubs, cup.NpcClubs));
                var matches = Matches(transaction, cup.Id);
                Assert.Equal(12 * cup.GroupCount, matches.Count);
                foreach (var group in matches.GroupBy(match => match.TournamentGroup!.Value))
                {
                    var members = cup.Clubs.Where(club => club.Group == group.Key).Select(club => club.ClubId).Order(StringComparer.Ordinal).ToList();
                    // Four clubs give 4 * 3 = 12 different pairs of home and guest. Together with
                    // the total of 12 per group, this means that each pair meets exactly once on
                    // each ground.
                    Assert.Equal(members.Count * (members.Count - 1), group.Select(match => (match.ClubHome, match.ClubGuest)).Distinct().Count());
                    // Each club appears exactly once on a match day, so a group day has two
                    // matches and nobody plays twice.
                    Assert.All(group.GroupBy(match => match.MatchDay), day =>
                        Assert.Equal(members, day.SelectMany(match => new[] { match.ClubHome, match.ClubGuest }).Order(StringComparer.Ordinal)));
                    // Days 0 to 2 are leg 0 and days 3 to 5 are leg 1, by integer division.
                    Assert.All(group, match => Assert.Equal(
                        (MatchKind.Tournament, TournamentPhases.Group, 26 + match.MatchDay, match.MatchDay / 3, false),
                        (match.Type, match.TournamentPhase, match.MatchSlot, match.Leg, match.IsFinished)));
                    // Each cup holds sixteen milliseconds of the slot, each match of a group day its own one: the higher cup from 16.
                    var first = 16 * cup.Type + 2 * group.Key;
                    // Group 1 of the higher cup gives 16 * 1 + 2 * 1 = 18, so its two matches
                    // start 18 and 19 milliseconds after the slot. The lower cup's only group gets
                    // 0 and 1.
                    Assert.All(group.GroupBy(match => match.MatchDay), day => Assert.Equal([first, first + 1],
                        day.Select(match => match.StartTime - season.MatchSlots[26 + match.MatchDay]).Order()));
                }
                Assert.All(cup.Clubs, club => Assert.Equal((TournamentPhases.Group, false), (Result(transaction, cup, club.ClubId).Phase, Result(transaction, cup, club.ClubId).IsFinished)));
            }
        }

        // Group 0 of the higher cup draws every match, so its four clubs end level on every key; elsewhere the lower id wins 1:0.
        var w0 = "";
        // The first matching arm counts, so the drawn group must stand before the general group
        // arm. The higher cup's final ends 1:1, so its winner cannot be named in advance. The
        // lower cup's final reaches the last arm and goes 3:0 to the home side.
        score = match => (match.TournamentPhase, match.TournamentId == champions.Id, match.TournamentGroup, match.MatchDay) switch
        {
            (TournamentPhases.Group, true, 0, _) => (1, 1),
            (TournamentPhases.Group, _, _, _) => string.CompareOrdinal(match.ClubHome, match.ClubGuest) < 0 ? (1, 0) : (0, 1),
            // 2:1 away then 1:0 at home: level, the group winner through on its away goal.
            (TournamentPhases.Final4, _, 0, 0) => (2, 1),
            (TournamentPhases.Final4, _, 0, 1) => (1, 0),
            // 1:0 and 1:0: level on goals and away goals, left to the draw.
            (TournamentPhases.Final4, _, 1, _) => (1, 0),
            (TournamentPhases.Final2, true, _, _) => (1, 1),
            _ => (3, 0),
        };
        // These are the six group days. The results of the last one complete the groups and draw
        // the next round.
        for (var slot = 26; slot <= 31; slot++)
            PlayAt(backend, device, season.MatchSlots[slot], champions, euro);

        List<string> group0, group1, euroTable;
        using (var transaction = backend.Host.Store.Begin())
        {
            var cup = transaction.Get(TournamentsModule.Tournaments, champions.Id)!;
            Assert.Equal(TournamentPhases.Final4, cup.Phase);
            // The four clubs of group 0 are level on every key, so the test takes whatever order
            // was settled and only checks that later steps follow it.
            group0 = Ranked(transaction, cup, 0);
            group1 = Ranked(transaction, cup, 1);
            w0 = group0[0];
            // In group 1 the lower id wins each match, giving 6, 4, 2 and 0 wins, so the table is
            // the ids in ordinal order.
            Assert.Equal(cup.Clubs.Where(club => club.Group == 1).Select(club => club.ClubId).Order(StringComparer.Ordinal), group1);
            // The third and fourth of both groups are out as soon as the groups end, not only when
            // the cup does.
            Assert.Equal(Enumerable.Repeat((TournamentPhases.Group, true), 4), group0.Skip(2).Concat(group1.Skip(2)).Select(id => (Result(transaction, cup, id).Phase, Result(transaction, cup, id).IsFinished)));
            var round = Matches(transaction, cup.Id).Where(match => match.TournamentPhase == TournamentPhases.Final4).ToList();
            // Each pairing sets one group's winner against the other group's runner-up. The
            // runner-up is at home first, in slot 36, and the winner in the return leg, in slot
            // 37.
            Assert.Equal(
                [(0, 0, group1[1], group0[0], 36), (0, 1, group0[0], group1[1], 37), (1, 0, group0[1], group1[0], 36), (1, 1, group1[0], group0[1], 37)],
                round.OrderBy(match => match.TournamentGroup).ThenBy(match => match.MatchDay)
                    .Select(match => (match.TournamentGroup!.Value, match.MatchDay, match.ClubHome, match.ClubGuest, match.MatchSlot)));
            var first = round.Single(match => match.TournamentGroup == 0 && match.MatchDay == 0);
            // The qualification names phase, group and rank: the home side came second in group 1
            // and the guest first in group 0.
            Assert.Equal((new MatchQualificationRecord(TournamentPhases.Group, 1, 2), new MatchQualificationRecord(TournamentPhases.Group, 0, 1)), (first.HomeQualification, first.GuestQualification));

            var euroCup = transaction.Get(TournamentsModule.Tournaments, euro.Id)!;
            euroTable = Ranked(transaction, euroCup, 0);
            var final = Assert.Single(Matches(transaction, euro.Id), match => match.TournamentPhase == TournamentPhases.Final2);
            Assert.Equal(euroCup.Clubs.Select(club => club.ClubId).Order(StringComparer.Ordinal), euroTable);
            // With a single group the first two go directly to the final, and the group winner has
            // the home side.
            Assert.Equal((euroTable[0], euroTable[1], 38, 0, 0), (final.ClubHome, final.ClubGuest, final.MatchSlot, final.TournamentGroup, final.MatchDay));
        }

        // Nothing is due in slots 32 to 35, so there the request plays no match and only the clock
        // moves on.
        for (var slot = 32; slot <= 38; slot++)
            PlayAt(backend, device, season.MatchSlots[slot], champions, euro);

        using (var transaction = backend.Host.Store.Begin())
        {
            var cup = transaction.Get(TournamentsModule.Tournaments, champions.Id)!;
            Assert.True(cup.IsFinished);
            Assert.Equal(29, Matches(transaction, cup.Id).Count);
            Assert.All(Matches(transaction, cup.Id), match => Assert.True(match.IsFinished));
            var final = Assert.Single(Matches(transaction, cup.Id), match => match.TournamentPhase == TournamentPhases.Final2);
            // The pairing ends 2:2 on aggregate, and the group winner goes through with one away
            // goal against none. The winner of pairing 0 has the home side in the final.
            Assert.Equal(w0, final.ClubHome);
            Assert.Equal((TournamentPhases.Final4, 3), (Result(transaction, cup, group1[1]).Phase, Result(transaction, cup, group1[1]).Rank));
            // The other semi-final was left to the draw, so its loser is whichever of the two
            // clubs is not the guest in the final.
            var secondLoser = new[] { group1[0], group0[1] }.Single(id => id != final.ClubGuest);
            Assert.Equal((TournamentPhases.Final4, 4), (Result(transaction, cup, secondLoser).Phase, Result(transaction, cup, secondLoser).Rank));
            var places = cup.Clubs.Select(club => Result(transaction, cup, club.ClubId)).ToList();
            Assert.All(places, result => Assert.True(result.IsFinished));
            // The eight places are third and fourth in both groups (phase 1), the two semi-final
            // losers (phase 8) and the two finalists (phase 16).
            Assert.Equal([(1, 3), (1, 3), (1, 4), (1, 4), (8, 3), (8, 4), (16, 1), (16, 2)], places.Select(result => (result.Phase, result.Rank)).Order());
            var winner = places.Single(result => result.Rank == 1 && result.Phase == TournamentPhases.Final2).ClubId;
            // Pairs the title count with the best rank. That rank is taken from the phase where
            // the club went out, so the loser of the first semi-final has 3 and the last of group
            // 0 has 4.
            var trophies = cup.Clubs.Select(club => transaction.Get(ClubModule.Clubs, club.ClubId)!).ToDictionary(club => club.Id, club => (club.TrophyChampionsCupChampionCount, club.TrophyChampionsCupHighestRankEver));
            Assert.Equal((1, 1), trophies[winner]);
            Assert.Equal((0, 2), trophies[new[] { final.ClubHome, final.ClubGuest }.Single(id => id != winner)]);
            Assert.Equal((0, 3), trophies[group1[1]]);
            Assert.Equal((0, 4), trophies[group0[3]]);

            var euroCup = transaction.Get(TournamentsModule.Tournaments, euro.Id)!;
            Assert.True(euroCup.IsFinished);
            Assert.Equal([(16, 1), (16, 2), (1, 3), (1, 4)], euroTable.Select(id => (Result(transaction, euroCup, id).Phase, Result(transaction, euroCup, id).Rank)));
            Assert.Equal((1, 1), (transaction.Get(ClubModule.Clubs, euroTable[0])!.TrophyEuroCupChampionCount, transaction.Get(ClubModule.Clubs, euroTable[0])!.TrophyEuroCupHighestRankEver));
        }

        // Any club's cup is readable, and the matches go out in the matches' own form with their phase and group.
        var current = backend.Event(device, "getCurrentTournamentByClubId", $"\"clubId\":{{\"$oid\":\"{w0}\"}}").Data.GetData("scriptData")!.GetData("tournament")!;
        Assert.Equal((champions.Id, true, 29), (current.GetData("_id")!.GetString("$oid"), current.GetBoolean("isFinished"), current.GetInt("expectedMatches")));
        var wire = backend.Event(device, "getMatchesByTournamentId", $"\"tournamentId\":{{\"$oid\":\"{champions.Id}\"}}").Data.GetData("scriptData")!.GetDataList("matches")!;
        Assert.Equal(29, wire.Count);
        Assert.Equal(24, wire.Count(match => match.GetInt("phase") == TournamentPhases.Group));
        var leg = wire.Single(match => match.GetInt("phase") == TournamentPhases.Final4 && match.GetInt("group") == 1 && match.GetInt("matchDay") == 1);
        // The second leg of pairing 1: group 1's winner at home to group 0's runner-up.
        Assert.Equal((4, 1, 1, 0, 2, 1), (leg.GetInt("type"), leg.GetData("homeQualification")!.GetInt("group"), leg.GetData("homeQualification")!.GetInt("rank"),
            leg.GetData("guestQualification")!.GetInt("group"), leg.GetData("guestQualification")!.GetInt("rank"), leg.GetData("guestQualification")!.GetInt("phase")));
    }

    [SkippableFact]
    public void TheNextSeasonsCupsTakeTheFinalTablesQualifiersAndTheirManagersHearOfTheCupAndArePaidItsPrize()
    {
        using var backend = Backend();
        var first = backend.Device("device-1");
        Assert.Null(backend.Event(first, "setupUser", "\"clubName\":\"Larks\"").ErrorsJson);
        var mine = backend.ClubOf(first, backend.AccountId(first)).GetData("_id")!.GetString("$oid")!;
        List<LeagueRecord> firstSeason;
        using (var transaction = backend.Host.Store.Begin())
            firstSeason = transaction.FindBy(LeagueCollections.Leagues, LeagueCollections.SeasonColumn, World(transaction).SeasonId).Select(document => document.Record).OrderBy(league => league.Step).ToList();
        // The leagues have to be played out first, because the next season's cups take their clubs
        // from the final tables.
        foreach (var league in firstSeason)
            Assert.Null(backend.Event(first, LeagueResultModule.Event, $"\"leagueId\":{{\"$oid\":\"{league.Id.Oid}\"}},\"untilMatchDay\":26").ErrorsJson);
        // Drops the pushes sent so far, so that the single cup push expected below can only come
        // from the change of season.
        first.Sink.Clear();
        var running = SeasonEnd(backend);

        TournamentRecord champions;
        SeasonRecord season;
        using (var transaction = backend.Host.Store.Begin())
        {
            season = transaction.Get(LeagueCollections.Seasons, World(transaction).SeasonId)!;
            // SeasonEnd returned the season that has just ended, while the world record now points
            // to its successor.
            Assert.Equal(running.Id.Oid, season.PreviousSeasonId);
            var cups = Cups(transaction, season.Id.Oid);
            champions = cups.Single(cup => cup.Type == 1);
            var euro = cups.Single(cup => cup.Type == 0);
            // The final tables follow the seats: the entry step's first five, step 1's first two and step 2's winner qualify.
            var seats = firstSeason.ToDictionary(league => league.Step, league => LeagueTables.Of(transaction, league).Rows.Select(row => row.ClubId).ToList());
            Assert.Equal(mine, seats[3][0]);
            Assert.Superset(seats[3].Take(5).ToHashSet(), champions.Clubs.Select(club => club.ClubId).ToHashSet());
            // The clubs beyond the five qualifiers fill the two groups. They must be computer
            // clubs of the entry step, recognised by an empty PlayerId.
            var fillers = champions.Clubs.Select(club => club.ClubId).Except(seats[3].Take(5)).ToList();
            Assert.Equal(3, fillers.Count);
            Assert.All(fillers, id => Assert.Equal((3, ""), (transaction.Get(ClubModule.Clubs, id)!.LeagueStep, transaction.Get(ClubModule.Clubs, id)!.PlayerId)));
            Assert.Superset(new[] { seats[1][0], seats[1][1], seats[2][0] }.ToHashSet(), euro.Clubs.Select(club => club.ClubId).ToHashSet());
            // The two best qualifiers are dealt into different groups.
            Assert.NotEqual(champions.Clubs.Single(club => club.ClubId == seats[3][0]).Group, champions.Clubs.Single(club => club.ClubId == seats[3][1]).Group);
            Assert.Equal((1, 7), (champions.HumanClubs, champions.NpcClubs));
        }
        var told = Assert.Single(first.Sink.Pushes, push => push.Code == TournamentsModule.TournamentUpdated).Data;
        Assert.Equal((champions.Id, true, 8), (told.GetData("_id")!.GetString("$oid"), told.GetBoolean("isStarted"), told.GetDataList("clubs")!.Count));
        var current = backend.Event(first, "getCurrentTournamentByClubId", $"\"clubId\":{{\"$oid\":\"{mine}\"}}").Data.GetData("scriptData")!.GetData("tournament")!;
        Assert.Equal(champions.Id, current.GetData("_id")!.GetString("$oid"));

        // The manager's club wins every match and the cup; it hears of every round and of its title.
        score = match => match.ClubHome == mine ? (3, 0) : match.ClubGuest == mine ? (0, 3) : string.CompareOrdinal(match.ClubHome, match.ClubGuest) < 0 ? (1, 0) : (0, 1);
        // Drops the push about the start of the cup, so that only the updates from play are
        // counted below.
        first.Sink.Clear();
        for (var slot = 26; slot <= 38; slot++)
            PlayAt(backend, first, season.MatchSlots[slot], champions);
        var updates = first.Sink.Pushes.Where(push => push.Code == TournamentsModule.TournamentUpdated).Select(push => push.Data).ToList();
        // Three updates are expected: the semi-final draw, the draw for the final, and the
        // finished cup. Single match results send none.
        Assert.Equal([false, false, true], updates.Select(update => update.GetBoolean("isFinished")!.Value));
        var club = first.Sink.Pushes.Last(push => push.Code == ClubWire.ClubUpdated).Data.GetData("trophies")!.GetData("ChampionsCup")!;
        Assert.Equal((1, 1), (club.GetInt("championCount"), club.GetInt("highestRankEver")));
        var statistics = backend.Event(first, "getClubTournamentStatisticsByClubId", $"\"clubId\":{{\"$oid\":\"{mine}\"}}").Data.GetData("scriptData")!.GetDataList("statistics")!;
        var last = statistics[^1];
        Assert.Equal((16, 1, true), (last.GetInt("phase"), last.GetInt("rank"), last.GetBoolean("isFinished")));

        // The season's prize money is the cup's entry for the club's phase and rank.
        var me = backend.AccountId(first);
        // The prize is booked when the season closes, not when the final is won. Its booking
        // carries the season's end time, which the filter below uses to leave out other bookings.
        SeasonEnd(backend);
        using var check = backend.Host.Store.Begin();
        var prize = check.FindByOwner(AccountLedger.Bookings, me).Select(document => document.Record)
            .Where(booking => booking.Category == "prizeMoney" && booking.Timestamp == season.EndTime).ToList();
        Assert.Equal(1000, Assert.Single(prize).Amount);
    }

    [SkippableFact]
    public void ARoundDrawnAfterItsSlotsHavePassedTakesTheNextSlotsNoLeagueUsesAndPastTheSeasonsLastAnHourApart()
    {
        using var backend = Backend();
        var device = backend.Device("device-1");
        var (season, euro, champions) = Running(backend);

        // The higher cup's group results arrive once its semi-finals' first slot has kicked off; the other's after the season's last slot.
        PlayAt(backend, device, season.MatchSlots[36] + 1, champions);
        // Comes second because the clock only moves forward. One call plays all twelve group
        // matches, since the module takes each unfinished match that has kicked off.
        PlayAt(backend, device, season.MatchSlots[41] + 1, euro);

        using var check = backend.Host.Store.Begin();
        var semiFinals = Matches(check, champions.Id).Where(match => match.TournamentPhase == TournamentPhases.Final4).ToList();
        // Slot 36 has passed, so the two legs move to slots 37 and 38. The two pairings keep the
        // higher cup's offsets of 16 and 17 milliseconds.
        Assert.Equal([(37, season.MatchSlots[37] + 16), (37, season.MatchSlots[37] + 17), (38, season.MatchSlots[38] + 16), (38, season.MatchSlots[38] + 17)],
            semiFinals.Select(match => (match.MatchSlot, match.StartTime)).Order());
        Assert.All(semiFinals, match => Assert.Equal(match.MatchSlot - 37, match.MatchDay));
        var final = Assert.Single(Matches(check, euro.Id), match => match.TournamentPhase == TournamentPhases.Final2);
        // No slot is left after 41, so the match gets slot -1. PlayAt put the clock at
        // MatchSlots[41] + 1 + OffsetsPerSlot - 1, and the final starts 3,600,000 milliseconds, or
        // one hour, after that.
        Assert.Equal((-1, season.MatchSlots[41] + KickOff.OffsetsPerSlot + 3_600_000), (final.MatchSlot, final.StartTime));
    }

    [SkippableFact]
    public void AManagersClubTakingACupClubsLeagueSeatTakesItsCupPlaceWithItsMatchesAndHearsOfTheCup()
    {
        using var backend = Backend();
        var first = backend.Device("device-1");
        TournamentRecord cup;
        string former;
        using (var transaction = backend.Host.Store.Begin())
        {
            cup = Cups(transaction, World(transaction).SeasonId).Single(each => each.Type == 1);
            // The next manager takes the entry league's first computer seat: let that be a cup club's.
            var entry = transaction.FindBy(LeagueCollections.Leagues, LeagueCollections.SeasonColumn, World(transaction).SeasonId)
                .Select(document => document.Record).Single(league => league.Step == 3);
            // Any cup club would do, but the index matters: the new club is expected at the same
            // place in the list and in the same group.
            former = cup.Clubs[5].ClubId;
            entry.NpcClubIds.RemoveAll(id => id.Oid == former);
            entry.NpcClubIds.Insert(0, new StoredOid(former));
            transaction.Put(LeagueCollections.Leagues, entry.Id.Oid, null, entry);
            // The request below works in its own transaction and sees the changed seat order only
            // once it is committed.
            transaction.Commit();
        }

        Assert.Null(backend.Event(first, "setupUser", "\"clubName\":\"Larks\"").ErrorsJson);

        var mine = backend.ClubOf(first, backend.AccountId(first)).GetData("_id")!.GetString("$oid")!;
        using (var transaction = backend.Host.Store.Begin())
        {
            var taken = transaction.Get(TournamentsModule.Tournaments, cup.Id)!;
            // The cup record was read before the takeover, so it still holds the former club's
            // group for comparison.
            Assert.Equal((mine, cup.Clubs[5].Group), (taken.Clubs[5].ClubId, taken.Clubs[5].Group));
            Assert.DoesNotContain(taken.Clubs, club => club.ClubId == former);
            Assert.Equal((1, 7), (taken.HumanClubs, taken.NpcClubs));
            var matches = Matches(transaction, cup.Id);
            // Three opponents, home and away, make the six group matches that pass to the new
            // club.
            Assert.Equal(6, matches.Count(match => match.ClubHome == mine || match.ClubGuest == mine));
            Assert.DoesNotContain(matches, match => match.ClubHome == former || match.ClubGuest == former);
            // Result looks up by cup and club id, so this also shows that the result record now
            // belongs to the new club.
            Assert.Equal(TournamentPhases.Group, Result(transaction, taken, mine).Phase);
        }
        var told = Assert.Single(first.Sink.Pushes, push => push.Code == TournamentsModule.TournamentUpdated).Data;
        Assert.Contains(told.GetDataList("clubs")!, club => club.GetData("id")!.GetString("$oid") == mine);
        var current = backend.Event(first, "getCurrentTournamentByClubId", $"\"clubId\":{{\"$oid\":\"{mine}\"}}").Data.GetData("scriptData")!.GetData("tournament")!;
        Assert.Equal(cup.Id, current.GetData("_id")!.GetString("$oid"));
    }

    /// <summary>
    /// The lambda reads the score field at each call, so a test can replace score after the backend
    /// is built. Passing the field itself would keep the function it held at that moment.
    /// </summary>
    private WorldBackend Backend() => new(kind, ladder: TestLadders.Three(), matches: true, seasons: true, leagues: true, template: FourteenDays,
        extra: [new TournamentsModule(), new CupResultModule(match => score(match)), new LeagueResultModule()],
        properties: new Dictionary<string, string> { [TournamentCatalogue.Property] = CupsDocument, [TournamentTemplate.Property] = Template });

    /// <summary>
    /// The time is absolute and must not lie behind the clock, as the difference is what gets
    /// advanced. Matches of earlier slots that were never played are played in the same call.
    /// </summary>
    private static void PlayAt(WorldBackend backend, TestClient who, long time, params TournamentRecord[] cups)
    {
        // Every match of the slot has kicked off by the last millisecond of its first second.
        backend.Clock.Advance(time + KickOff.OffsetsPerSlot - 1 - backend.Clock.NowMs);
        foreach (var cup in cups)
            Assert.Null(backend.Event(who, CupResultModule.Event, $"\"tournamentId\":{{\"$oid\":\"{cup.Id}\"}}").ErrorsJson);
    }

    /// <summary>
    /// Reads the running season before moving the clock, because the jobs that run at its end make
    /// the world point to the next one. The returned record shows the season as it was before the
    /// change.
    /// </summary>
    private static SeasonRecord SeasonEnd(WorldBackend backend)
    {
        SeasonRecord running;
        using (var transaction = backend.Host.Store.Begin())
            running = transaction.Get(LeagueCollections.Seasons, World(transaction).SeasonId)!;
        backend.Clock.Advance(running.EndTime - backend.Clock.NowMs);
        backend.Host.JobRunner.RunDue(JobScope.Everyone, 1000);
        return running;
    }

    // The running season and its two cups, the lower first.
    private static (SeasonRecord Season, TournamentRecord Euro, TournamentRecord Champions) Running(WorldBackend backend)
    {
        using var transaction = backend.Host.Store.Begin();
        var season = transaction.Get(LeagueCollections.Seasons, World(transaction).SeasonId)!;
        var cups = Cups(transaction, season.Id.Oid);
        return (season, cups.Single(cup => cup.Type == 0), cups.Single(cup => cup.Type == 1));
    }

    private static WorldRecord World(StoreTransaction transaction) => transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;

    /// <summary>
    /// Finds cups only through their "open" column, so the tests fetch a cup by its id once it has
    /// been played.
    /// </summary>
    private static List<TournamentRecord> Cups(StoreTransaction transaction, string seasonId) =>
        transaction.FindBy(TournamentsModule.Tournaments, "open", "open").Select(document => document.Record)
            .Where(cup => cup.SeasonId == seasonId).ToList();

    private static List<MatchRecord> Matches(StoreTransaction transaction, string tournamentId) =>
        transaction.FindBy(MatchesModule.Matches, "tournament", tournamentId).Select(document => document.Record)
            .OrderBy(match => match.StartTime).ThenBy(match => match.Id, StringComparer.Ordinal).ToList();

    /// <summary>
    /// Single makes a missing result fail the test, and a second one for the same club as well.
    /// </summary>
    private static ClubTournamentResultRecord Result(StoreTransaction transaction, TournamentRecord cup, string clubId) =>
        transaction.FindBy(TournamentsModule.Results, "tournamentClub", cup.Id + ":" + clubId).Single().Record;

    // A group's clubs by place: those through by the places their first knock-out matches name, then those out by their results.
    private static List<string> Ranked(StoreTransaction transaction, TournamentRecord cup, int group)
    {
        // Works only after the first knock-out round is drawn, which is final4 for two groups and
        // final2 for one. A club appears in both legs, so DistinctBy keeps it once.
        var through = Matches(transaction, cup.Id).Where(match => match.TournamentPhase == TournamentPhases.FirstKnockout(cup.GroupCount))
            .SelectMany(match => new[] { (Club: match.ClubHome, Place: match.HomeQualification!), (Club: match.ClubGuest, Place: match.GuestQualification!) })
            .Where(side => side.Place.Group == group).DistinctBy(side => side.Club).OrderBy(side => side.Place.Rank).Select(side => side.Club);
        // The result of a club that went through already names a later phase, so this filter
        // leaves only those eliminated and no club is listed twice.
        var gone = cup.Clubs.Where(club => club.Group == group).Select(club => Result(transaction, cup, club.ClubId))
            .Where(result => result.Phase == TournamentPhases.Group).OrderBy(result => result.Rank).Select(result => result.ClubId);
        return [.. through, .. gone];
    }
}
