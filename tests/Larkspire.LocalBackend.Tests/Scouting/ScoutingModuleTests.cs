/*
 * Exercises the scouting list end to end: loading it, starting runs, finishing them for coins,
 * signing a player and renewing the list. The constructor seeds known balances, starts a host with
 * just the modules scouting needs and logs in two managers, the second serving as a witness for
 * pushes to the realm. Time moves when a test sets the manual clock, and the renewal happens when
 * a test calls RunDue. The helpers send an event and unwrap its reply, so the tests can compare
 * lists, balances and error codes directly.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Budget;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Scouting;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Scouting;

/// <summary>
/// The realm's scouting list on the shipped catalogue: the caller's realm only, runs in two slots, an instant finish
/// for coins, a signing charged on the backend's ladder and salary rule, and the list's renewal by its job.
/// </summary>
/// <summary>Run on each store by <see cref="ScoutingModuleOnSqliteTests"/> and <see cref="ScoutingModuleOnPostgresTests"/>.</summary>
public abstract class ScoutingModuleTests : IDisposable
{
    /// <summary>
    /// Starting balances of each new account. The constructor seeds them and the tests subtract
    /// expected costs from them, so both sides change together.
    /// </summary>
    private const long Budget = 10_000_000L;
    private const long Coins = 100L;

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    private int requests;

    protected ScoutingModuleTests(StoreKind kind)
    {
        foreach (var property in new[] { "season", "seasonTemplate", "game", "League" })
            assets.ShippedProperty(property);
        // With two dollar signs the doubled braces insert a value and single ones stay literal,
        // giving {"currency1":10000000,"currency2":100}.
        assets.Property("newAccount", $$"""{"currency1":{{Budget}},"currency2":{{Coins}}}""");
        // The host gets the same catalogue text that Catalogue() parses, so expected prices are
        // worked out from the data the backend uses.
        assets.Catalogue("scouting.json", File.ReadAllText(Path.Combine(ShippedAssets.Backend, "catalogues", "scouting.json")));
        // One world instance is shared by the club module, the seasons module and the host's
        // module list.
        var world = new WorldModule(new WorldOptions());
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
            new SeasonsModule(world),
            new BudgetModule(),
            new ScoutingModule(clubs));
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        // A second account with its own device and secret, whose sink shows what reaches other
        // managers.
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    public void Dispose()
    {
        // The host uses both folders, so it is stopped before they are disposed.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    // Load, scout two players, a third finds no slot, finish one at once, sign him; the entry leaves by the push.
    [SkippableFact]
    public void AListedPlayerIsScoutedFinishedAtOnceAndSignedOnTheBackendsPrices()
    {
        var (clubId, realmId) = Club(client);
        var list = Load(client, realmId);
        var entries = list.GetDataList("scoutings")!;
        // The next renewal is due four hours after the start, 14,400,000 ms. The 12 entries and 2
        // slots are what the later steps rely on.
        Assert.Equal((12, 8, 2, TestBackend.StartMs + 4 * 3_600_000L, realmId),
            (entries.Count, list.GetDataList("pricing")!.Count, list.GetInt("slotCount"), list.GetLong("nextUpdateTimestamp"), list.GetData("realmId")!.GetString("$oid")));
        Assert.All(entries, entry => Assert.InRange(entry.GetInt("remainingTicks")!.Value, 1, 7));
        // No listed player has a club yet; the last check of this test reads the stored player
        // again and finds the buyer's club on him.
        Assert.All(entries, entry => Assert.Null(entry.GetData("fieldPlayer")!.GetData("clubId")));
        var first = PlayerId(entries[0]);

        var run = Script(Scout(client, realmId, first)).GetData("scoutingInstance")!;
        // A first run reaches level 1, would end by itself after 1,800,000 ms, which is 30
        // minutes, and costs 2 coins to finish at once.
        Assert.Equal((1, TestBackend.StartMs + 1_800_000L, 2), (run.GetInt("level"), run.GetLong("finishTimeStamp"), run.GetInt("finishInstantCost")));
        // The same code 6001 answers two cases: here the player already has a run going while a
        // slot is still free, and below a third player meets two taken slots.
        Assert.Equal(6001, ErrorCode(Scout(client, realmId, first)));
        Assert.Null(Scout(client, realmId, PlayerId(entries[1])).ErrorsJson);
        Assert.Equal(6001, ErrorCode(Scout(client, realmId, PlayerId(entries[2]))));
        Assert.Equal(1, Load(client, realmId).GetDataList("scoutings")![0].GetInt("interrestLevel"));

        // 1,000,000 ms is less than the run's 1,800,000, so it is still going and has 800,000 ms
        // left to skip. It is also far below the four hours of the renewal, so the entries read
        // earlier keep their ticks.
        clock.NowMs += 1_000_000;
        var finished = client.Event("f" + requests++, "finishScoutingInstant", Id("scoutingInstanceId", run.GetData("_id")!.GetString("$oid")!));
        Assert.Null(finished.ErrorsJson);
        // Finishing moves the run's end to the present time instead of leaving the planned one.
        Assert.Equal(clock.NowMs, Script(finished).GetData("scoutingInstance")!.GetLong("finishTimeStamp"));
        Assert.Equal((Budget, Coins - 2), Balances(client));
        // The finished run stays listed next to the one still going.
        Assert.Equal(2, Load(client, realmId).GetDataList("scoutingInstances")!.Count);

        // Both sinks are emptied, so the pushes checked below come from the signing.
        client.Sink.Clear();
        other.Sink.Clear();
        // Ticks and salary are taken from the list loaded before the signing, since the entry is
        // gone afterwards.
        var ticks = entries[0].GetInt("remainingTicks")!.Value;
        var salary = entries[0].GetData("fieldPlayer")!.GetLong("salary")!.Value;
        var signed = client.Event("s" + requests++, "signScoutingFieldPlayerContract", $"{Id("realmId", realmId)},{Id("fieldPlayerId", first)}");

        Assert.Null(signed.ErrorsJson);
        // The expected charges come from the module's own calculation, fed with the listed ticks
        // and salary, the stored season and the clock at the signing. Both parts are taken from
        // the budget; the coins stay at 98.
        var (price, due) = ScoutingModule.SigningCharges(Catalogue(), ticks, salary, Season(), clock.NowMs);
        Assert.Equal((Budget - price - due, Coins - 2), Balances(client));
        Assert.Contains(client.Sink.Pushes, push => push.Code == ScoutingModule.Removed && push.Data.GetData("fieldPlayerId")!.GetString("$oid") == first);
        // The second manager also gets the removal, as the list belongs to the realm and not to
        // the buyer.
        Assert.Contains(other.Sink.Pushes, push => push.Code == ScoutingModule.Removed);
        var bought = Assert.Single(client.Sink.Pushes, push => push.Code == ScoutingModule.Bought).Data;
        Assert.Equal((clubId, "scouting"), (bought.GetData("clubId")!.GetString("$oid"), bought.GetData("originData")!.GetString("origin")));
        Assert.Contains(client.Sink.Pushes, push => push.Code == BudgetModule.BudgetUpdated);
        Assert.DoesNotContain(Load(client, realmId).GetDataList("scoutings")!, entry => PlayerId(entry) == first);
        // Signing the same player again is answered with an error code, because he is no longer on
        // the list.
        Assert.Equal(5101, ErrorCode(client.Event("s" + requests++, "signScoutingFieldPlayerContract", $"{Id("realmId", realmId)},{Id("fieldPlayerId", first)}")));
        using var transaction = host.Store.Begin();
        Assert.Equal(clubId, transaction.Get(FieldPlayerCollections.FieldPlayers, first)!.ClubId!.Oid);
    }

    // Each run reaches one level more; at level 6 the player is known as well as he can be.
    [SkippableFact]
    public void RunsClimbALevelEachUpToTheTop()
    {
        var (_, realmId) = Club(client);
        var player = PlayerId(Load(client, realmId).GetDataList("scoutings")![0]);

        var levels = new List<int>();
        // The clock stands still through the loop; the instant finish is what ends each run and
        // lets the next one start on the same player.
        for (var round = 0; round < 6; round++)
        {
            var run = Script(Scout(client, realmId, player)).GetData("scoutingInstance")!;
            levels.Add(run.GetInt("level")!.Value);
            Assert.Null(client.Event("f" + requests++, "finishScoutingInstant", Id("scoutingInstanceId", run.GetData("_id")!.GetString("$oid")!)).ErrorsJson);
        }

        Assert.Equal([1, 2, 3, 4, 5, 6], levels);
        Assert.Equal("""{"fieldPlayerId":"MAX_LEVEL"}""", Scout(client, realmId, player).ErrorsJson);
        // The price rises with the level: 2 + 2 + 4 + 8 + 12 + 16 = 44, which leaves 56 of the 100
        // coins. The refused seventh run costs nothing.
        Assert.Equal(Coins - (2 + 2 + 4 + 8 + 12 + 16), Balances(client).Coins);
    }

    // A due renewal locks the list until its job has run; then every entry has a tick less and the list is full again.
    [SkippableFact]
    public void TheRenewalJobLowersTheTicksDropsTheLastAndFillsUpAndARequestMeanwhileIsLocked()
    {
        var (_, realmId) = Club(client);
        // Ticks by player id, because positions in the list may change with the renewal.
        var before = Load(client, realmId).GetDataList("scoutings")!.ToDictionary(PlayerId, entry => entry.GetInt("remainingTicks")!.Value);

        // Moves exactly to the announced renewal time, which is enough for the job to be due.
        clock.NowMs += 4 * 3_600_000L;
        host.JobRunner.RunDue(JobScope.Everyone, 100);
        var renewed = Load(client, realmId);

        // A player with 3 ticks must come back with 2, while one with 1 tick runs out and leaves.
        // The count of 12 then shows that the gaps were filled.
        var staying = before.Where(pair => pair.Value > 1).ToDictionary();
        var entries = renewed.GetDataList("scoutings")!;
        Assert.Equal(12, entries.Count);
        // Counted from the renewal, so it lies eight hours after the start.
        Assert.Equal(clock.NowMs + 4 * 3_600_000L, renewed.GetLong("nextUpdateTimestamp"));
        foreach (var (id, ticks) in staying)
            Assert.Equal(ticks - 1, entries.Single(entry => PlayerId(entry) == id).GetInt("remainingTicks"));
        // Players new to the list are not in the dictionary, so they pass; an old one with his
        // last tick used up must not appear.
        Assert.DoesNotContain(entries, entry => before.TryGetValue(PlayerId(entry), out var ticks) && ticks == 1);
    }

    [SkippableFact]
    public void ALockedListAnswers5001UntilItsJobRan()
    {
        var (_, realmId) = Club(client);
        // Loads without an error, which shows that the list is answered until the clock moves.
        Load(client, realmId);
        // The renewal is due, but RunDue is left out on purpose: the request itself does not run
        // the job and finds the list locked.
        clock.NowMs += 4 * 3_600_000L;

        var reply = client.Event("during", "getScoutingListByRealmId", Id("realmId", realmId));

        Assert.Equal(ScoutingModule.Locked, ErrorCode(reply));
    }

    [SkippableFact]
    public void AnotherRealmIsNotOwn()
    {
        // The id is freshly made, so it cannot be the caller's realm. This refusal comes in
        // ErrorsJson, not as a numeric code.
        Assert.Equal("""{"realmId":"NOT_OWN"}""", client.Event("x", "getScoutingListByRealmId", Id("realmId", host.Ids.NewId())).ErrorsJson);
    }

    private ScoutingCatalogue Catalogue() =>
        ScoutingCatalogue.Read(BackendJson.Parse(File.ReadAllText(Path.Combine(ShippedAssets.Backend, "catalogues", "scouting.json"))));

    /// <summary>
    /// Finds the current season through the world record, which holds its id. The transaction only
    /// reads and is closed on return.
    /// </summary>
    private SeasonRecord Season()
    {
        using var transaction = host.Store.Begin();
        var world = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;
        return transaction.Get(LeagueCollections.Seasons, world.SeasonId)!;
    }

    /// <summary>
    /// Returns the raw reply, because callers expect a run in some cases and an error in others.
    /// </summary>
    private Outbound Scout(TestClient who, string realmId, string playerId) =>
        who.Event("sc" + requests++, "scoutFieldPlayer", $"{Id("realmId", realmId)},{Id("fieldPlayerId", playerId)}");

    /// <summary>
    /// The reply holds the list and the runs side by side. They are joined into one object here, so
    /// that tests can read scoutings and scoutingInstances from the same value. An error reply
    /// fails the test at once, so tests of refusals send the event themselves.
    /// </summary>
    private BackendData Load(TestClient who, string realmId)
    {
        var reply = who.Event("l" + requests++, "getScoutingListByRealmId", Id("realmId", realmId));
        Assert.Null(reply.ErrorsJson);
        var script = Script(reply);
        return new RequestData(script.GetData("scoutingList")!).AddObjectList("scoutingInstances", script.GetDataList("scoutingInstances")!);
    }

    /// <summary>
    /// Budget is currency1 and coins are currency2, asked from the backend on each call.
    /// </summary>
    private (long Budget, long Coins) Balances(TestClient who)
    {
        var details = who.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data;
        return (details.GetLong("currency1")!.Value, details.GetLong("currency2")!.Value);
    }

    /// <summary>
    /// The club is looked up by user id, so the account details have to be asked first.
    /// </summary>
    private (string ClubId, string RealmId) Club(TestClient who)
    {
        var accountId = who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
        var club = Script(who.Event("c" + requests++, "getClubByUser", $"\"userId\":\"{accountId}\"")).GetData("club")!;
        return (club.GetData("_id")!.GetString("$oid")!, club.GetData("realmId")!.GetString("$oid")!);
    }

    /// <summary>
    /// Null when the reply has no error object, so a comparison with an expected code fails instead
    /// of throwing.
    /// </summary>
    private static int? ErrorCode(Outbound reply) => reply.Data.GetData("error")?.GetInt("ErrorCode");

    private static string PlayerId(BackendData entry) => entry.GetData("fieldPlayer")!.GetData("_id")!.GetString("$oid")!;

    private static BackendData Script(Outbound reply) => reply.Data.GetData("scriptData")!;

    /// <summary>
    /// Builds one member without outer braces, for example "realmId":{"$oid":"abc"}; two of them
    /// are joined with a comma.
    /// </summary>
    private static string Id(string name, string id) => $"\"{name}\":{{\"$oid\":\"{id}\"}}";
}
