/*
 * Exercises the world's life through client requests and checks the outcome in the store: how it
 * is built, how it is served, and how a manager's club gets a league seat once it has a name. Each
 * test starts its own WorldBackend on the store kind given to the constructor, sends account and
 * setup events, then opens a transaction to read the records behind the replies. OpenLeague finds
 * the league that can still take a manager, AssertSquad holds the rules for a new squad, and
 * StoreMatch and Pairing write and read matches around a seat change.
 */
using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.World;

/// <summary>Run on each store by <see cref="WorldOnSqliteTests"/> and <see cref="WorldOnPostgresTests"/>.</summary>
public abstract class WorldTests(StoreKind kind)
{
    private const long DayMs = 86_400_000;
    /// <summary>
    /// A player's year lasts 28 days, so someone aged 17 was born at least 476 and less than 504
    /// days before now.
    /// </summary>
    private const double YearMs = 28.0 * DayMs;

    [SkippableFact]
    public void TwoDevicesGetTwoAccountsWithUnnamedClubsAndFullSquadsInOneWorldBesideAComputerLeague()
    {
        using var backend = new WorldBackend(kind);
        var first = backend.Device("device-1");
        var second = backend.Device("device-22");
        var ids = new[] { backend.AccountId(first), backend.AccountId(second) };

        Assert.NotEqual(ids[0], ids[1]);
        // The clubs are looked up in the store before ClubOf asks for either of them, so signing
        // in must already have made exactly one per account.
        using (var made = backend.Host.Store.Begin())
            Assert.All(ids, id => Assert.Single(made.FindBy(ClubModule.Clubs, "playerId", id)));
        Assert.All(new[] { first, second }, who => Assert.Equal("", backend.Details(who).GetString("displayName")));
        var clubs = new[] { backend.ClubOf(first, ids[0]), backend.ClubOf(second, ids[1]) };
        using var transaction = backend.Host.Store.Begin();
        var world = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;
        for (var i = 0; i < 2; i++)
        {
            var club = clubs[i];
            // The name is empty but the league step is already 5, even though the club sits in no
            // league yet.
            Assert.Equal((ids[i], "", false, 5), (club.GetString("playerId"), club.GetString("name"), club.GetBoolean("isNpc"), club.GetInt("leagueStep")));
            // Colours and logo must be missing as keys, not present with an empty value.
            Assert.False(club.ContainsKey("primaryColor") || club.ContainsKey("secondaryColor") || club.ContainsKey("newLogoName"));
            Assert.Contains(club.GetString("cityName"), WorldNames.Current.Cities[world.CountryCode]);
            Assert.Equal((world.RealmId, world.CountryId), (club.GetData("realmId")!.GetString("$oid"), club.GetData("countryId")!.GetString("$oid")));
            var clubId = club.GetData("_id")!.GetString("$oid")!;
            AssertSquad(FieldPlayerCollections.OfClub(transaction, clubId), clubId, ids[i], world, backend.Clock.NowMs);
            // A club gets its league only when it is named, so a fresh account must not occupy a
            // seat.
            Assert.Null(transaction.Get(ClubModule.Clubs, clubId)!.LeagueId);
        }

        var season = transaction.Get(LeagueCollections.Seasons, world.SeasonId)!;
        var league = OpenLeague(transaction, world);
        // With nobody named yet, all 18 seats belong to computer clubs, and both id lists have the
        // same length.
        Assert.Equal((5, 18, 18, world.SeasonId), (league.Step, league.ClubIds.Count, league.NpcClubIds.Count, league.SeasonId.Oid));
        var computers = league.ClubIds.Select(id => transaction.Get(ClubModule.Clubs, id.Oid)!).ToList();
        Assert.Equal(18, computers.Select(club => club.Name).Distinct().Count());
        Assert.All(computers, club =>
        {
            Assert.True(club.IsNpc && club.Name.Length > 0 && club.CityName is { Length: > 0 } && club.LogoName is null);
            // Colours are eight uppercase hex digits without a leading sign, the same form a
            // client sends in setupUser.
            Assert.Matches("^[0-9A-F]{8}$", club.PrimaryColor!);
            Assert.NotEqual(club.PrimaryColor, club.SecondaryColor);
            Assert.Equal((league.Id.Oid, world.RealmId), (club.LeagueId, club.RealmId));
            AssertSquad(FieldPlayerCollections.OfClub(transaction, club.Id), club.Id, null, world, backend.Clock.NowMs);
        });
        Assert.True(season.IsStarted && !season.IsFinished);
        // Subtracting the remainder of a day rounds the start time down to midnight UTC, so the
        // season begins at or before the moment the world is built.
        Assert.Equal(TestBackend.StartMs - TestBackend.StartMs % DayMs, season.StartTime);
        Assert.Equal(season.StartTime + 28 * DayMs, season.EndTime);
        var hours = WorldBackend.ShippedMatchHours;
        // The stored season holds one timestamp per match hour for each of its 28 days.
        Assert.Equal(28 * hours.Count, season.MatchSlots.Count);
        // Only the first day's slots are turned back into hours; FromUnixTimeMilliseconds yields a
        // UTC offset, so the machine's time zone has no influence.
        Assert.Equal(hours, season.MatchSlots.Take(hours.Count).Select(slot => DateTimeOffset.FromUnixTimeMilliseconds(slot).Hour));
        Assert.Equal(season.MatchSlots.Order(), season.MatchSlots);
    }

    [SkippableFact]
    public void TheSeasonAndTheLadderAreServedAsTheClientReadsThem()
    {
        using var backend = new WorldBackend(kind);
        var client = backend.Device("device-1");

        var season = client.Send("s", """{"requestType":"GetPropertyRequest","propertyShortCode":"season"}""").Data.GetData("property")!;
        var ladder = client.Send("l", """{"requestType":"GetPropertyRequest","propertyShortCode":"League"}""").Data.GetData("property")!;

        // The served property lists hours of the day under matchSlots, whereas the stored season
        // keeps full timestamps under the same key.
        Assert.Equal(WorldBackend.ShippedMatchHours, season.GetIntList("matchSlots")!);
        Assert.Equal(28, season.GetInt("realTimeDayDuration"));
        // The entry step is found by its missing previousStep key rather than by its position
        // among the ladder's keys.
        var entry = ladder.Keys.Select(key => ladder.GetData(key)!).First(step => !step.ContainsKey("previousStep"));
        Assert.Equal((5, 18, 34), (entry.GetInt("step"), entry.GetInt("competitorsCount"), entry.GetIntList("matchSlots")!.Count));
    }

    [SkippableFact]
    public void TheFirstNameGivesTheClubAComputerClubsSeatWithItsMatchesAndARenameKeepsIt()
    {
        using var backend = new WorldBackend(kind, matches: true);
        var client = backend.Device("device-1");
        var me = backend.AccountId(client);
        var myClub = backend.ClubOf(client, me).GetData("_id")!.GetString("$oid")!;
        // Declared outside the block because the league as it was before naming is the yardstick
        // for the assertions after the transaction has closed.
        LeagueRecord before;
        using (var transaction = backend.Host.Store.Begin())
        {
            before = OpenLeague(transaction, transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!);
            // Seat 0 appears once at home and once as guest in league matches; the third match
            // leaves it out and the friendly includes it. Together they show which pairings a seat
            // change may touch.
            StoreMatch(transaction, "m1", before.ClubIds[0].Oid, before.ClubIds[1].Oid, MatchKind.League);
            StoreMatch(transaction, "m2", before.ClubIds[2].Oid, before.ClubIds[0].Oid, MatchKind.League);
            StoreMatch(transaction, "m3", before.ClubIds[1].Oid, before.ClubIds[2].Oid, MatchKind.League);
            StoreMatch(transaction, "f1", before.ClubIds[0].Oid, before.ClubIds[2].Oid, MatchKind.Friendly);
            transaction.Commit();
        }
        // The computer club expected to give way is the first in NpcClubIds. The match assertions
        // below also need it to be the club at index 0 of ClubIds, because the stored matches were
        // built around that one.
        var former = before.NpcClubIds[0].Oid;
        var seat = before.ClubIds.FindIndex(id => id.Oid == former);

        // The first setup names the club and takes the seat; the second is a plain rename and must
        // not take another.
        Assert.Null(backend.Event(client, "setupUser", "\"clubName\":\"Larks\"").ErrorsJson);
        Assert.Null(backend.Event(client, "setupUser", "\"clubName\":\"Larks United\"").ErrorsJson);

        using var after = backend.Host.Store.Begin();
        var league = after.Get(LeagueCollections.Leagues, before.Id.Oid)!;
        // The newcomer stands at the very index the computer club had, and the remaining 17 ids
        // keep their order.
        Assert.Equal(myClub, league.ClubIds[seat].Oid);
        Assert.Equal(before.ClubIds.Where(id => id.Oid != former).Select(id => id.Oid), league.ClubIds.Where(id => id.Oid != myClub).Select(id => id.Oid));
        Assert.Equal(17, league.NpcClubIds.Count);
        Assert.DoesNotContain(league.NpcClubIds, id => id.Oid == myClub || id.Oid == former);
        var club = after.Get(ClubModule.Clubs, myClub)!;
        Assert.Equal((league.Id.Oid, 5, "Larks United"), (club.LeagueId, club.LeagueStep, club.Name));
        Assert.Equal(["Larks", "Larks United"], club.NameHistory);
        // The displaced computer club still exists as a record but belongs to no league.
        Assert.Null(after.Get(ClubModule.Clubs, former)!.LeagueId);
        // In league matches the newcomer replaces the former club on whichever side it stood, home
        // in m1 and guest in m2.
        Assert.Equal((myClub, before.ClubIds[1].Oid), Pairing(after, "m1"));
        Assert.Equal((before.ClubIds[2].Oid, myClub), Pairing(after, "m2"));
        Assert.Equal((before.ClubIds[1].Oid, before.ClubIds[2].Oid), Pairing(after, "m3"));
        // A friendly keeps the former club, so only matches of the league kind are handed over.
        Assert.Equal((before.ClubIds[0].Oid, before.ClubIds[2].Oid), Pairing(after, "f1"));
    }

    [SkippableFact]
    public void ANamedClubOlderThanTheWorldTakesASeatAndTheRealmAtItsNextSetup()
    {
        using var backend = new WorldBackend(kind);
        var client = backend.Device("device-1");
        var clubId = backend.ClubOf(client, backend.AccountId(client)).GetData("_id")!.GetString("$oid")!;
        using (var transaction = backend.Host.Store.Begin())
        {
            // An older club is imitated by writing a name directly and clearing realm and country,
            // which bypasses the seat that naming through setupUser would have given.
            var old = transaction.Get(ClubModule.Clubs, clubId)!;
            (old.Name, old.RealmId, old.CountryId) = ("Old Larks", null, null);
            transaction.Put(ClubModule.Clubs, old.Id, old.PlayerId, old);
            transaction.Commit();
        }

        // The event carries only a colour and no clubName, so the seat must come from the club
        // already having a name.
        Assert.Null(backend.Event(client, "setupUser", "\"primaryColor\":\"112233FF\"").ErrorsJson);

        using var after = backend.Host.Store.Begin();
        var club = after.Get(ClubModule.Clubs, clubId)!;
        var world = after.Get(WorldModule.Worlds, WorldModule.WorldId)!;
        Assert.Equal(("Old Larks", world.RealmId, world.CountryId), (club.Name, club.RealmId, club.CountryId));
        Assert.Contains(after.Get(LeagueCollections.Leagues, club.LeagueId!)!.ClubIds, id => id.Oid == clubId);
    }

    [SkippableFact]
    public void WhenEveryComputerSeatAllowedIsTakenTheNextNamedClubOpensANewEntryLeague()
    {
        // Fourteen seats with at least 12 computer clubs leave two for managers, so the third of
        // three managers cannot fit into the first league.
        var ladder = Larkspire.LocalBackend.Tests.Leagues.TestLadders.Single(14, minNpcs: 12);
        using var backend = new WorldBackend(kind, ladder: ladder);
        var managers = Enumerable.Range(0, 3).Select(i => backend.Device("device-" + i)).ToList();

        foreach (var manager in managers)
            Assert.Null(backend.Event(manager, "setupUser", "\"clubName\":\"Club " + managers.IndexOf(manager) + "\"").ErrorsJson);

        var clubIds = managers.Select(manager => backend.ClubOf(manager, backend.AccountId(manager)).GetData("_id")!.GetString("$oid")!).ToList();
        using var transaction = backend.Host.Store.Begin();
        var leagues = clubIds.Select(id => transaction.Get(ClubModule.Clubs, id)!.LeagueId!).ToList();
        Assert.Equal(leagues[0], leagues[1]);
        Assert.NotEqual(leagues[0], leagues[2]);
        var full = transaction.Get(LeagueCollections.Leagues, leagues[0])!;
        var opened = transaction.Get(LeagueCollections.Leagues, leagues[2])!;
        // Two managers took seats, hence 14 clubs of which 12 are computers; this is the lower
        // limit.
        Assert.Equal((14, 12, 1), (full.ClubIds.Count, full.NpcClubIds.Count, full.Step));
        // The new league starts full as well, and its one manager leaves 13 computer clubs. It
        // belongs to the running season, not to a later one.
        Assert.Equal((14, 13, full.SeasonId.Oid), (opened.ClubIds.Count, opened.NpcClubIds.Count, opened.SeasonId.Oid));
        // OpenLeague insists on a single hit, so this also shows that the full league has left the
        // open-seat index.
        Assert.Equal(opened.Id.Oid, OpenLeague(transaction, transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!, 1).Id.Oid);
    }

    [SkippableFact]
    public void AWorldBuiltAheadIsTheWorldTheFirstAccountWouldHaveBuiltAndIsBuiltOnce()
    {
        // One backend prepares its world before any account exists; the other builds it on the
        // first sign-in. Both use the default seed and must agree.
        using var ahead = new WorldBackend(kind);
        Prepare(ahead);
        WorldRecord? prepared;
        using (var transaction = ahead.Host.Store.Begin())
            prepared = transaction.Get(WorldModule.Worlds, WorldModule.WorldId);
        // The second call comes after the first world was read, so a rebuild would show as a
        // different season id in the last assertion.
        Prepare(ahead);
        using var late = new WorldBackend(kind);
        var backends = new[] { ahead, late };
        var managers = backends.Select(backend => backend.Device("device-1")).ToList();

        var worlds = backends.Select((backend, i) =>
        {
            var club = backend.ClubOf(managers[i], backend.AccountId(managers[i]));
            using var transaction = backend.Host.Store.Begin();
            var world = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;
            var league = OpenLeague(transaction, world);
            var names = league.ClubIds.Select(id => transaction.Get(ClubModule.Clubs, id.Oid)!.Name).ToList();
            // The tuple holds names and counters but no ids, since two separately built worlds are
            // compared. The counters reveal a world that made extra leagues or clubs on the way.
            return (world.CountryCode, world.RealmName, world.LeaguesMade, world.ClubsMade, world.SeasonChangePlanned, string.Join(",", names), club.GetString("cityName"));
        }).ToList();
        Assert.Equal(worlds[1], worlds[0]);
        Assert.True(prepared is { SeasonChangePlanned: true });
        using var stored = ahead.Host.Store.Begin();
        Assert.Equal(prepared.SeasonId, stored.Get(WorldModule.Worlds, WorldModule.WorldId)!.SeasonId);
    }

    /// <summary>
    /// Posts the preparation to the host's executor, as work on the store is meant to run there,
    /// and RunPending carries it out before the method returns.
    /// </summary>
    private static void Prepare(WorldBackend backend)
    {
        var host = backend.Host;
        host.Executor.Post(() => WorldModule.PrepareAhead(host.Store, host.Jobs, host.JobRunner, host.Clock.NowMs));
        host.RunPending();
    }

    /// <summary>
    /// Looks the league up by the combined key of season and step and fails on none or several. The
    /// default step 5 is the entry step of the shipped ladder; a test with its own ladder passes
    /// its step.
    /// </summary>
    protected static LeagueRecord OpenLeague(Larkspire.LocalBackend.Store.StoreTransaction transaction, WorldRecord world, int step = 5) =>
        Assert.Single(transaction.FindBy(LeagueCollections.Leagues, "openSeat", LeagueCollections.OpenSeatKey(world.SeasonId, step))).Record;

    /// <summary>A first squad as every new club gets it.</summary>
    internal static void AssertSquad(IReadOnlyList<FieldPlayerRecord> squad, string clubId, string? owner, WorldRecord world, long nowMs)
    {
        // The caller keeps the transaction open and passes the owner's account id, or null for a
        // computer club, which selects the strength limits below.
        Assert.Equal(22, squad.Count);
        var lines = squad.GroupBy(player => player.BestPosition switch { 12 => "goal", 9 or 10 or 11 => "defence", 1 or 2 or 3 => "attack", _ => "midfield" });
        // GroupBy yields only groups that occur, so a count of four proves that no line is empty;
        // the next check asks for two players in each.
        Assert.Equal(4, lines.Count());
        Assert.All(lines, line => Assert.True(line.Count() >= 2, line.Key));
        Assert.Equal(22, squad.Select(player => player.FirstName + " " + player.LastName).Distinct().Count());
        Assert.All(squad, player =>
        {
            Assert.Contains(player.FirstName, WorldNames.Current.FirstNames[world.CountryCode]);
            Assert.Contains(player.LastName, WorldNames.Current.LastNames[world.CountryCode]);
            Assert.InRange(player.Age, 17, 34);
            // The stored age has to agree with the birth time at the clock's present, so moving
            // the clock before calling this can break the check.
            Assert.Equal(player.Age, (int)Math.Floor((nowMs - player.BirthTime) / YearMs));
            Assert.True(player.MaxAge >= player.Age + 3);
            // A manager's squad has fixed limits, while a computer club's follow the constants of
            // SquadBuilder. In both cases potential lies at least one above strength.
            if (owner is not null)
            {
                Assert.InRange(player.Strength, 40, 65);
                Assert.InRange(player.Potential, player.Strength + 1, 85);
            }
            else
            {
                Assert.InRange(player.Strength, SquadBuilder.ComputerMinStrength, SquadBuilder.ComputerMaxStrength);
                Assert.InRange(player.Potential, player.Strength + 1, SquadBuilder.ComputerMaxPotential);
            }
            Assert.Equal((9.0, player.Strength), (player.Freshnes, player.StrengthProgress));
            Assert.InRange(player.Form, 4, 6);
            Assert.InRange(player.Moral, 4, 6);
            Assert.InRange(player.ContractDuration, 1, 5);
            Assert.Equal(player.ContractDuration, player.ContractRemainingDuration);
            // For a computer club the owner is null, so this line also requires that its players
            // carry no account id.
            Assert.Equal((clubId, owner, world.RealmId, world.CountryCode), (player.ClubId!.Oid, player.PlayerId, player.RealmId!.Oid, player.CountryCode));
        });
        // A computer club's players lie within the spread around its mean.
        if (owner is null)
            Assert.InRange(squad.Max(player => player.Strength) - squad.Min(player => player.Strength), 0, 2 * SquadBuilder.PlayerSpread);
        // Sorting by strength lets neighbours prove that salary follows strength alone: strengths
        // 50, 50 and 53 need two equal salaries and then a higher one.
        var byStrength = squad.OrderBy(player => player.Strength).ToList();
        for (var i = 1; i < byStrength.Count; i++)
        {
            if (byStrength[i].Strength > byStrength[i - 1].Strength)
                Assert.True(byStrength[i].Salary > byStrength[i - 1].Salary, string.Create(CultureInfo.InvariantCulture, $"salary at strength {byStrength[i].Strength}"));
            else
                Assert.Equal(byStrength[i - 1].Salary, byStrength[i].Salary);
        }
        // At least 21 different seeds among 22 players are required, so a single coincidence is
        // tolerated.
        Assert.True(squad.Select(player => player.RandomSeed).Distinct().Count() > 20);
    }

    /// <summary>
    /// Writes a match without an owner and leaves the commit to the caller.
    /// </summary>
    private static void StoreMatch(StoreTransaction transaction, string id, string home, string guest, MatchKind type) =>
        transaction.Put(MatchesModule.Matches, id, null, new MatchRecord { Id = id, ClubHome = home, ClubGuest = guest, Type = type });

    /// <summary>
    /// A missing match gives a pair that equals no club ids, so the assertion reports a mismatch
    /// instead of throwing.
    /// </summary>
    private static (string Home, string Guest) Pairing(StoreTransaction transaction, string id) =>
        transaction.Get(MatchesModule.Matches, id) is { } match ? (match.ClubHome, match.ClubGuest) : ("", "");
}
