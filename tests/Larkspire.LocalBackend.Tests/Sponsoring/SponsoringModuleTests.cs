/*
 * Tests when a sponsoring contract pays, whom it pays and how it ends, using a complete in-process
 * backend. The constructor defines one sponsorship per payment rule, starts the host and signs in
 * two accounts with a club each. Tests start a contract by client event, move the manual clock,
 * and then run jobs, sign in again or report a match before comparing balances and bookings. Two
 * small modules at the end stand in for league promotion and match upload. A derived class
 * supplies the store kind.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Sponsoring;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Sponsoring;

/// <summary>Sponsoring contracts of the own club: the start, its payments through the ledger and the end by a job.</summary>
/// <summary>Run on each store by <see cref="SponsoringModuleOnSqliteTests"/> and <see cref="SponsoringModuleOnPostgresTests"/>.</summary>
public abstract class SponsoringModuleTests : IDisposable
{
    /// <summary>
    /// One day in milliseconds, the unit of the contract lengths and clock steps.
    /// </summary>
    private const long Day = 86_400_000L;

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    /// <summary>
    /// Kept in a field so that a test can choose, while the host runs, which clubs rise at the
    /// season's end.
    /// </summary>
    private readonly Promotions promotions = new();
    private int requests;

    protected SponsoringModuleTests(StoreKind kind)
    {
        assets.ShippedProperty("season");
        assets.ShippedProperty("seasonTemplate");
        assets.ShippedProperty("game");
        assets.ShippedProperty("League");
        assets.Property("newAccount", """{"currency1":1000,"currency2":50}""");
        // Triggers are given as text or as numbers. The expected payments show that 3 pays at the
        // start like "instant", 6 pays for a league step and 0 for each match. Durations are in
        // milliseconds: 86400000 is one day, 259200000 three and 34560000000 four hundred.
        assets.Property(SponsoringModule.ShortCode, """
            {"cash": {"loca_key": "sponsor_cash", "trigger": "instant", "duration": 86400000, "currency1": 150000, "currency2": 0},
             "coins": {"loca_key": "sponsor_coins", "trigger": 3, "duration": 86400000, "currency1": 0, "currency2": 6},
             "final": {"loca_key": "sponsor_final", "trigger": "onEnd", "duration": 259200000, "currency1": 400000, "currency2": 0},
             "daily": {"loca_key": "sponsor_daily", "trigger": "daily", "duration": 259200000, "currency1": 1000, "currency2": 0},
             "login": {"loca_key": "sponsor_login", "trigger": "onLogin", "duration": 259200000, "currency1": 2000, "currency2": 1},
             "league": {"loca_key": "sponsor_league", "trigger": 6, "duration": 34560000000, "currency1": 500000, "currency2": 0},
             "match": {"loca_key": "sponsor_match", "trigger": 0, "duration": 259200000, "currency1": 3000, "currency2": 0},
             "win": {"loca_key": "sponsor_win", "trigger": "onWin", "duration": 259200000, "currency1": 5000, "currency2": 0}}
            """);
        var world = new WorldModule(new WorldOptions());
        // The sponsoring module gets the same club module instance that is registered with the
        // host.
        var clubs = new ClubModule(world);
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = new ListLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()),
            world,
            clubs,
            new SponsoringModule(clubs),
            promotions,
            new MatchHookProbe());
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    /// <summary>
    /// Stops the host before removing the folders it uses.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    // The sponsorship, the budget and coins after the start, after its end, and the contract's length.
    [SkippableTheory]
    [InlineData("cash", 151_000L, 50L, 151_000L, Day)]
    [InlineData("coins", 1_000L, 56L, 1_000L, Day)]
    [InlineData("final", 1_000L, 50L, 401_000L, 3 * Day)]
    [InlineData("daily", 2_000L, 50L, 4_000L, 3 * Day)]
    public void AContractPaysAsItsTriggerSaysAndEndsByItsJobTellingTheOwner(string sponsorship, long budget, long coins, long budgetAfter, long duration)
    {
        var clubId = ClubId(client);
        // Without a contract the reply has no instance member at all, rather than an empty one.
        Assert.False(Load(client, clubId).ContainsKey("instance"));

        var started = Start(client, clubId, sponsorship);

        Assert.Null(started.ErrorsJson);
        var instance = started.Data.GetData("scriptData")!.GetData("instance")!;
        // The contract starts at the current clock time and ends exactly its duration later.
        Assert.Equal((clubId, TestBackend.StartMs, TestBackend.StartMs + duration, sponsorship),
            (instance.GetData("clubId")!.GetString("$oid"), instance.GetLong("startTime"), instance.GetLong("endTime"), instance.GetString("sponsorshipId")));
        Assert.Equal((budget, coins), Balances(client));
        Assert.Equal(instance.ToJson(), Load(client, clubId).GetData("instance")!.ToJson());

        // One millisecond past the end, so the ending job is due.
        clock.NowMs = TestBackend.StartMs + duration + 1;
        // The balance, the missing instance and the single Deleted push are checked after both
        // passes, so a contract ended or paid twice would show.
        host.RunPending();
        host.RunPending();

        // "final" adds its 400,000 only now. "daily" paid 1,000 at the start and twice more by the
        // end, so 1,000 becomes 4,000.
        Assert.Equal(budgetAfter, Balances(client).Budget);
        Assert.False(Load(client, clubId).ContainsKey("instance"));
        Assert.Single(client.Sink.Pushes, push => push.Code == SponsoringModule.Deleted);
        Assert.DoesNotContain(other.Sink.Pushes, push => push.Code == SponsoringModule.Deleted);
    }

    [SkippableFact]
    public void ARunningContractRefusesASecondAndOnlyTheOwnClubIsSponsored()
    {
        var clubId = ClubId(client);
        Assert.Null(Start(client, clubId, "cash").ErrorsJson);

        // Another sponsorship is refused as well: a club has one running contract, whichever it
        // is.
        var second = Start(client, clubId, "final");

        Assert.Contains("\"ErrorCode\":1101", second.ErrorsJson, StringComparison.Ordinal);
        // The other account can neither start nor load a contract for a club it does not own, and
        // an unknown sponsorship is refused even for its own club.
        Assert.NotNull(Start(other, clubId, "cash").ErrorsJson);
        Assert.NotNull(other.Event("l" + requests++, "loadSponsoringInstance", $"\"clubId\":{{\"$oid\":\"{clubId}\"}}").ErrorsJson);
        Assert.NotNull(Start(other, ClubId(other), "unknown").ErrorsJson);
        // Only the first contract paid: 1,000 + 150,000.
        Assert.Equal((151_000L, 50L), Balances(client));
    }

    [SkippableFact]
    public void ASignInSponsorPaysTheFirstSignInOfEachUtcDayWhileItsContractRuns()
    {
        var clubId = ClubId(client);
        // Rounds the start time down to midnight UTC and adds half a day, so the contract begins
        // at noon and its three days touch four calendar days.
        clock.NowMs = TestBackend.StartMs - TestBackend.StartMs % Day + Day / 2;
        Assert.Null(Start(client, clubId, "login").ErrorsJson);
        // The sign-in made before the contract started is not paid for.
        Assert.Equal((1_000L, 50L), Balances(client));

        var paid = new List<(long Budget, long Coins)>();
        // Offsets from noon. The first three stay in the start day, up to its last millisecond;
        // Day / 2 is the next midnight and Day the noon after it. The sixth is the last
        // millisecond of the third day, and the seventh is the contract's exact end, which no
        // longer pays.
        foreach (var at in new[] { 1L, 2L, Day / 2 - 1, Day / 2, Day, 3 * Day - Day / 2 - 1, 3 * Day })
        {
            clock.NowMs = TestBackend.StartMs - TestBackend.StartMs % Day + Day / 2 + at;
            client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
            // Signs in just as often without a contract, to show that the sign-in alone pays
            // nothing.
            other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
            paid.Add(Balances(client));
        }

        // The start day, the next day, the day after (its last hour), and none once the contract has ended.
        Assert.Equal([(3_000L, 51L), (3_000L, 51L), (3_000L, 51L), (5_000L, 52L), (5_000L, 52L), (7_000L, 53L), (7_000L, 53L)], paid);
        Assert.Equal((1_000L, 50L), Balances(other));
        // Three paid days, one booking each, whatever the number of sign-ins.
        Assert.Equal(3, Bookings(client).Count(booking => booking.Reason == SponsoringModule.LoginReason && booking.Category == SponsoringModule.Category));
    }

    [SkippableFact]
    public void ASessionRestoredByItsTokenCountsAsTheDaysSignIn()
    {
        var clubId = ClubId(client);
        Assert.Null(Start(client, clubId, "login").ErrorsJson);
        // This sign-in comes after the contract's start, so it earns the first day's 2,000 and 1
        // coin besides giving the token.
        var token = client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret)).Data.GetString("authToken")!;
        Assert.Equal((3_000L, 51L), Balances(client));

        clock.NowMs += Day;
        // Both handshakes use new connections on the next day; only the first may pay, so the
        // balance rises by one payment to 5,000 and 52.
        foreach (var connection in new[] { "first", "second" })
        {
            var restored = new TestClient(host).Send(connection, $$"""{"requestType":"HandshakeRequest","protocolVersion":1,"appVersion":"0.1.0","deviceId":"device-1","authToken":"{{token}}"}""");
            Assert.True(restored.Data.GetBoolean("sessionValid"));
        }

        Assert.Equal((5_000L, 52L), Balances(client));
    }

    [SkippableTheory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ALeagueStepSponsorPaysAtASeasonsStartWhenTheClubStandsHigherThanAtTheLastOne(bool promoted, int payments)
    {
        var clubId = ClubId(client);
        Assert.Null(Start(client, clubId, "league").ErrorsJson);
        // Read before the clock moves, because the running season, and with it this value, changes
        // once the jobs have run.
        var firstEnd = RunningSeasonEnd();
        if (promoted)
            promotions.Clubs.Add(clubId);

        clock.NowMs = firstEnd;
        RunJobs();
        // The club keeps its step through the second season change, so a payment there would be a
        // repeat for the same promotion.
        promotions.Clubs.Clear();
        clock.NowMs = RunningSeasonEnd();
        RunJobs();

        var bookings = Bookings(client).Where(booking => booking.Reason == SponsoringModule.LeagueStepReason).ToList();
        Assert.Equal(payments, bookings.Count);
        // The one payment is stamped with the end of the first season, when the club rose, and not
        // with the second.
        Assert.All(bookings, booking => Assert.Equal((SponsoringModule.Category, 500_000L, firstEnd), (booking.Category, booking.Amount, booking.Timestamp)));
        Assert.DoesNotContain(Bookings(other), booking => booking.Reason == SponsoringModule.LeagueStepReason);
    }

    // The sponsorship, the own and the other side's goals, whether the match kicked off before the contract started,
    // and how many match payments follow.
    [SkippableTheory]
    [InlineData("match", 0, 3, false, 1)]
    [InlineData("match", 2, 0, true, 0)]
    [InlineData("win", 2, 1, false, 1)]
    [InlineData("win", 1, 1, false, 0)]
    [InlineData("win", 0, 1, false, 0)]
    [InlineData("cash", 3, 0, false, 0)]
    public void AnAcceptedResultPaysAPerMatchSponsorAndAPerWinSponsorOfTheWinner(string sponsorship, int own, int opponent, bool startedBefore, int payments)
    {
        var clubId = ClubId(client);
        Assert.Null(Start(client, clubId, sponsorship).ErrorsJson);
        // Kick-off is one millisecond before the contract's start or a minute after it.
        var kickOff = startedBefore ? TestBackend.StartMs - 1 : TestBackend.StartMs + 60_000;
        // The result arrives 100 minutes after kick-off, when the contract is running in either
        // case, so it is the kick-off time that decides about payment.
        clock.NowMs = kickOff + 6_000_000;

        // The sponsored club plays as guest, so its own goals are sent as goalsGuest and the
        // opponent's as goalsHome.
        var reply = client.Event("m" + requests++, MatchHookProbe.EventKey,
            $"\"guest\":\"{clubId}\",\"home\":\"{ClubId(other)}\",\"goalsHome\":{opponent},\"goalsGuest\":{own},\"startTime\":{kickOff}");

        Assert.Null(reply.ErrorsJson);
        // The prefix catches per-match and per-win payments alike and leaves out the others, such
        // as the one "cash" makes at its start.
        var paid = Bookings(client).Where(booking => booking.Reason.StartsWith("sponsoring_on", StringComparison.Ordinal)).ToList();
        Assert.Equal(payments, paid.Count);
        Assert.All(paid, booking => Assert.Equal(sponsorship == "match" ? 3_000L : 5_000L, booking.Amount));
        Assert.DoesNotContain(Bookings(other), booking => booking.Reason.StartsWith("sponsoring_on", StringComparison.Ordinal));
    }

    /// <summary>
    /// Several rounds let jobs that only become due through an earlier round run as well.
    /// </summary>
    private void RunJobs()
    {
        for (var round = 0; round < 3; round++)
            host.JobRunner.RunDue(JobScope.Everyone, 100);
    }

    /// <summary>
    /// Goes through the world's current season id, so after a season change the same call gives the
    /// new season's end.
    /// </summary>
    private long RunningSeasonEnd()
    {
        using var transaction = host.Store.Begin();
        var world = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;
        return transaction.Get(LeagueCollections.Seasons, world.SeasonId)!.EndTime;
    }

    /// <summary>
    /// Reads the ledger's records by owner straight from the store, with the account id asked from
    /// the client first.
    /// </summary>
    private List<BudgetBooking> Bookings(TestClient who)
    {
        var accountId = who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
        using var transaction = host.Store.Begin();
        return transaction.FindByOwner(AccountLedger.Bookings, accountId).Select(document => document.Record).ToList();
    }

    private Outbound Start(TestClient who, string clubId, string sponsorship) =>
        who.Event("s" + requests++, "startSponsoringInstance", $"\"clubId\":{{\"$oid\":\"{clubId}\"}},\"sponsorshipId\":\"{sponsorship}\"");

    /// <summary>
    /// Fails on an error reply, but turns missing script data into an empty object so callers can
    /// test for the instance member.
    /// </summary>
    private BackendData Load(TestClient who, string clubId)
    {
        var reply = who.Event("l" + requests++, "loadSponsoringInstance", $"\"clubId\":{{\"$oid\":\"{clubId}\"}}");
        Assert.Null(reply.ErrorsJson);
        return reply.Data.GetData("scriptData") ?? new RequestData();
    }

    private (long Budget, long Coins) Balances(TestClient who)
    {
        var details = who.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data;
        return (details.GetLong("currency1")!.Value, details.GetLong("currency2")!.Value);
    }

    /// <summary>
    /// Takes two requests: the account details give the user id, and the club found for that user
    /// gives its id.
    /// </summary>
    private string ClubId(TestClient who)
    {
        var accountId = who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
        return who.Event("c" + requests++, "getClubByUser", $"\"userId\":\"{accountId}\"").Data.GetData("scriptData")!.GetData("club")!
            .GetData("_id")!.GetString("$oid")!;
    }

    /// <summary>Moves the listed clubs one league step up when a season finishes, as the league feature will.</summary>
    private sealed class Promotions : IBackendModule
    {
        /// <summary>
        /// Filled and cleared by the tests; while empty, a season's end moves no club.
        /// </summary>
        public HashSet<string> Clubs { get; } = [];

        public string Name => "Promotions";

        public void Register(ModuleRegistry registry) => registry.SeasonFinished((context, _) =>
        {
            foreach (var clubId in Clubs)
            {
                var club = context.Transaction.Get(ClubModule.Clubs, clubId)!;
                // Steps count downwards, so a lower number is the higher league and subtracting
                // one is a promotion.
                club.LeagueStep--;
                // Stores the changed record again under its id, with the player as its owner.
                context.Transaction.Put(ClubModule.Clubs, club.Id, club.PlayerId, club);
            }
        });
    }

    /// <summary>Hands a stored-looking result to the sponsor's match hook, as the match server does for an accepted upload.</summary>
    private sealed class MatchHookProbe : IBackendModule
    {
        public const string EventKey = "testSponsorMatchHook";

        public string Name => "MatchHookProbe";

        /// <summary>
        /// Adds an event for tests, so the hook runs inside an ordinary client request with that
        /// request's transaction.
        /// </summary>
        public void Register(ModuleRegistry registry) => registry.Event(EventKey, context =>
        {
            // The id can be fixed because each test case reports one match on a host of its own.
            var match = new MatchRecord
            {
                Id = "dddddddddddddddddddddd01",
                ClubHome = context.Attributes.HexIdText("home"),
                ClubGuest = context.Attributes.HexIdText("guest"),
                GoalsHome = (int)context.Attributes.Number("goalsHome"),
                GoalsGuest = (int)context.Attributes.Number("goalsGuest"),
                StartTime = context.Attributes.Number("startTime"),
                IsFinished = true,
            };
            // The upload and the snapshot are left empty; the cases differ only in what the match
            // record holds.
            SponsoringModule.PayForMatch(WorldWork.Of(context), match, new AcceptedMatchResult(new MatchResultUpload(), new MatchSnapshotRecord()));
        });
    }
}
