/*
 * Checks how manager points and experience change on a host with a hand-moved clock and two
 * signed-in managers. No match is played: the nested ResultHookProbe module registers an event
 * that builds a match record from its attributes and passes it to
 * ManagerProgressionModule.AwardLeagueResult. Tests send that event or sign in again, then read
 * both balances from the account details. Each test case gets its own instance and so its own host
 * and accounts.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.ManagerActions;
using Larkspire.LocalBackend.Modules.ManagerProgression;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.ManagerProgression;

/// <summary>Experience from league results and manager points topped up daily and at each level reached, never lowered.</summary>
public sealed class ManagerProgressionModuleTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    /// <summary>
    /// Kept in a field because the daily test moves it on while the host is running.
    /// </summary>
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    /// <summary>
    /// Gives each request sent through the helpers its own id, whichever client sends it.
    /// </summary>
    private int requests;

    public ManagerProgressionModuleTests()
    {
        assets.ShippedProperty("season");
        assets.ShippedProperty("seasonTemplate");
        assets.ShippedProperty("game");
        assets.ShippedProperty("League");
        // No manager points are granted here, so the 10 points seen after sign-in come from the
        // top-up to level 1.
        assets.Property("newAccount", """{"currency1":1000}""");
        assets.Property(ManagerActionsModule.ShortCode, """{"actions":[{"type":"buffFieldPlayerMorale","mp":5}]}""");
        // Thresholds of 50 and 100 lie within reach of a few results: two wins at 40 xp pass the
        // first and three pass the second.
        assets.Property(ManagerProgressionModule.LevelShortCode,
            """{"level":[{"level":1,"xp":0,"mp":10},{"level":2,"xp":50,"mp":30},{"level":3,"xp":100,"mp":40}]}""");
        // The win, draw and loss values differ, so an award to the wrong side would show in the
        // totals.
        assets.Catalogue("managerProgression.json", """{"leagueResultXp":{"win":40,"draw":20,"loss":10},"moraleStep":1}""");
        var world = new WorldModule(new WorldOptions());
        var clubs = new ClubModule(world);
        // The probe is registered like any other module, which lets a client event reach the
        // result hook inside a normal request context.
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                Log = new ListLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()),
            world,
            clubs,
            new FieldPlayersModule(),
            new SeasonsModule(world),
            new ManagerActionsModule(world, clubs),
            new ManagerProgressionModule(),
            new ResultHookProbe());
        // This is already the first sign-in of the day, so both managers enter each test with
        // their level 1 points.
        client = SignIn("device-1", AccountsBackend.InstallationSecret);
        other = SignIn("device-2", AccountsBackend.OtherSecret);
    }

    public void Dispose()
    {
        // The host goes first, as it was started on the folders disposed after it.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [Fact]
    public void TheFirstSignInOfEachUtcDayTopsThePointsUpToTheLevelsPointsOnce()
    {
        // The steps must stay in this order: the constructor's sign-in gives 10, one action leaves
        // 5, a second sign-in on the same day keeps 5, and a sign-in one day later fills up to 10
        // again.
        var afterFirst = Balances(client);
        Spend(client);
        var afterSpending = Balances(client);
        var sameDay = SignIn("device-1", AccountsBackend.InstallationSecret);
        var afterSameDay = Balances(sameDay);
        // Must come before the next sign-in, as the top-up depends on the day on which the manager
        // signs in.
        clock.Advance(ManagerProgressionModule.OneDayMs);
        var nextDay = SignIn("device-1", AccountsBackend.InstallationSecret);

        Assert.Equal([10L, 5L, 5L, 10L], new[] { afterFirst.Points, afterSpending.Points, afterSameDay.Points, Balances(nextDay).Points });
    }

    // (results of the first manager's home matches as "home:guest", the match kind, the xp and points of both managers after)
    [Theory]
    [InlineData("2:1", MatchKind.League, 40, 10, 10, 10)]
    [InlineData("2:1 3:0", MatchKind.League, 80, 30, 20, 10)]
    [InlineData("1:1 1:1 1:1", MatchKind.League, 60, 30, 60, 30)]
    [InlineData("2:1 3:0 1:0", MatchKind.League, 120, 40, 30, 10)]
    [InlineData("2:1 3:0", MatchKind.Friendly, 0, 10, 0, 10)]
    public void EachManagersSideOfALeagueResultEarnsItsOutcomesExperienceAndAReachedLevelTopsThePointsUp(string results, MatchKind kind,
        long xp, long points, long otherXp, long otherPoints)
    {
        // Signing in may have pushed updates already, so only the growth from here on is compared.
        var pushedBefore = PlayerUpdates(client);
        // Results are sent one by one, so experience builds up and a level can be reached midway
        // through the row.
        foreach (var result in results.Split(' '))
        {
            var goals = result.Split(':');
            // "2:1" becomes 2 home goals and 1 guest goal, with the first manager at home.
            var reply = client.Event("r" + requests++, ResultHookProbe.EventKey,
                $"\"home\":\"{ClubId(client)}\",\"guest\":\"{ClubId(other)}\",\"goalsHome\":{goals[0]},\"goalsGuest\":{goals[1]},\"kind\":{(int)kind}");
            Assert.Null(reply.ErrorsJson);
        }

        // For "2:1 3:0" the home side earns 40 + 40 = 80, passes 50 and is topped up to 30 points;
        // the guest earns 10 + 10 = 20 and keeps the 10 of level 1. A friendly leaves both at 0 xp
        // and 10 points.
        Assert.Equal((xp, points, otherXp, otherPoints), (Balances(client).Xp, Balances(client).Points, Balances(other).Xp, Balances(other).Points));
        // League results must push at least one player update, while a friendly must push none.
        Assert.Equal(kind == MatchKind.League, PlayerUpdates(client) > pushedBefore);
    }

    [Fact]
    public void ALevelReachedWithPointsAboveItsRowKeepsThem()
    {
        // The 50 extra points are credited before the award, giving 10 + 50 = 60 points at 40 xp,
        // still on level 1.
        var reply = client.Event("r" + requests++, ResultHookProbe.EventKey,
            $"\"home\":\"{ClubId(client)}\",\"guest\":\"{ClubId(other)}\",\"goalsHome\":2,\"goalsGuest\":0,\"kind\":{(int)MatchKind.League},\"creditPoints\":50");
        Assert.Null(reply.ErrorsJson);
        // The second win lifts experience to 80 and so to level 2, whose row holds 30. A top-up
        // only fills a lower balance, so the 60 points stay.
        client.Event("r" + requests++, ResultHookProbe.EventKey,
            $"\"home\":\"{ClubId(client)}\",\"guest\":\"{ClubId(other)}\",\"goalsHome\":2,\"goalsGuest\":0,\"kind\":{(int)MatchKind.League}");

        Assert.Equal((80L, 60L), (Balances(client).Xp, Balances(client).Points));
    }

    private static int PlayerUpdates(TestClient who) => who.Sink.Pushes.Count(push => push.Code == AccountWire.PlayerUpdated);

    /// <summary>
    /// Opens a new client on the same host. The same device and secret lead back to the same
    /// account, which is how the daily test signs in twice.
    /// </summary>
    private TestClient SignIn(string device, string secret)
    {
        var signedIn = new TestClient(host);
        signedIn.Send("login", AccountsBackend.DeviceLogin(device, secret));
        return signedIn;
    }

    /// <summary>
    /// Spends 5 points by boosting the first player of the squad. It asserts success, and a second
    /// call in the same season would fail because that player has already been the target.
    /// </summary>
    private void Spend(TestClient who)
    {
        var season = who.Event("s" + requests++, "getCurrentSeason").Data.GetData("scriptData")!.GetData("season")!.GetData("_id")!.GetString("$oid")!;
        var player = who.Event("p" + requests++, "getFieldPlayersByClub", $"\"recalculateSquadValue\":0,\"clubId\":{{\"$oid\":\"{ClubId(who)}\"}}")
            .Data.GetData("scriptData")!.GetDataList("fieldPlayers")![0].GetData("_id")!.GetString("$oid")!;
        Assert.Null(who.Event("a" + requests++, "applyManagerAction",
            $"\"seasonId\":{{\"$oid\":\"{season}\"}},\"managerActionType\":\"buffFieldPlayerMorale\",\"targetId\":{{\"$oid\":\"{player}\"}}").ErrorsJson);
    }

    /// <summary>
    /// Reads currency3 as experience and currency4 as manager points; a balance missing from the
    /// reply counts as 0, as for a manager without any results.
    /// </summary>
    private (long Xp, long Points) Balances(TestClient who)
    {
        var details = who.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data;
        return (details.GetLong("currency3") ?? 0, details.GetLong("currency4") ?? 0);
    }

    private string AccountId(TestClient who) => who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    /// <summary>
    /// Looks up the account id first, so each call costs two requests.
    /// </summary>
    private string ClubId(TestClient who) =>
        who.Event("c" + requests++, "getClubByUser", $"\"userId\":\"{AccountId(who)}\"").Data.GetData("scriptData")!.GetData("club")!
            .GetData("_id")!.GetString("$oid")!;

    /// <summary>Hands an accepted-looking result to the progression's result hook, as the match server does for an accepted upload.</summary>
    private sealed class ResultHookProbe : IBackendModule
    {
        /// <summary>
        /// Tests send their events under this key, so it must differ from the keys of the real
        /// modules.
        /// </summary>
        public const string EventKey = "testManagerProgressionHook";

        public string Name => "ResultHookProbe";

        public void Register(ModuleRegistry registry) => registry.Event(EventKey, context =>
        {
            // Built from the event's own context, so the award works within the request that sent
            // the result.
            var work = WorldWork.Of(context);
            // Runs only when the attribute is sent and the caller's account exists. It must stay
            // ahead of the award, so that the raised balance is in place when the level is
            // reached.
            if (context.Attributes.OptionalNumber("creditPoints") is { } points && context.Transaction.Get(AccountCollections.Accounts, context.PlayerId) is { } account)
                AccountLedger.Credit(context, account, AccountLedger.ManagerPoints, points);
            // The id is the same for each result, yet repeated results still add up: three wins
            // give 120 xp.
            var match = new MatchRecord
            {
                Id = "dddddddddddddddddddddd01",
                ClubHome = context.Attributes.HexIdText("home"),
                ClubGuest = context.Attributes.HexIdText("guest"),
                GoalsHome = (int)context.Attributes.Number("goalsHome"),
                GoalsGuest = (int)context.Attributes.Number("goalsGuest"),
                Type = (MatchKind)context.Attributes.Number("kind"),
                IsFinished = true,
            };
            // The upload and snapshot are empty, so the outcome can only come from the goals,
            // clubs and kind set on the match record.
            ManagerProgressionModule.AwardLeagueResult(work, match, new AcceptedMatchResult(new MatchResultUpload(), new MatchSnapshotRecord()));
        });
    }
}
