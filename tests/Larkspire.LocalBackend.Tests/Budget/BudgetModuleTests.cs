/*
 * Tests the season budget against real bookings: LedgerProbeModule offers events that earn and
 * spend, and the budget module's replies and pushes are compared with the account's balance. The
 * constructor starts one host with two logged-in accounts, the second mostly to show that nothing
 * leaks between them. StartHost is separate so that a test can open a second host on the same
 * database. Sum turns a budget into one figure, which must match currency1 of the account.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Budget;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.Player;

namespace Larkspire.LocalBackend.Tests.Budget;

/// <summary>The season budget as the ledger's view, the evaluation, the stored forecast and the booking history.</summary>
/// <summary>Run on each store by <see cref="BudgetModuleOnSqliteTests"/> and <see cref="BudgetModuleOnPostgresTests"/>.</summary>
public abstract class BudgetModuleTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    /// <summary>
    /// Shared by every host a test starts, and it moves only when a test advances it.
    /// </summary>
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    /// <summary>
    /// Kept so that a second host can open the same database; when it is null there is none to
    /// share, and the two-host test is skipped.
    /// </summary>
    private readonly string? database;
    private int requests;

    protected BudgetModuleTests(StoreKind kind)
    {
        database = PostgresServer.DatabaseFor(kind);
        assets.ShippedProperty("season");
        assets.ShippedProperty("seasonTemplate");
        assets.ShippedProperty("game");
        assets.ShippedProperty("League");
        // The 1,000 of currency1 shows up in the first budget as remainingBudget, the base of the
        // sums below.
        assets.Property("newAccount", """{"currency1":1000,"currency2":50}""");
        host = StartHost(data.Path);
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    /// <summary>
    /// Builds new module instances on each call; hosts have the clock, assets and database in
    /// common and differ in their data folder.
    /// </summary>
    private BackendHost StartHost(string dataFolder)
    {
        var world = new WorldModule(new WorldOptions());
        return BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = dataFolder,
                StoreConnection = database,
                Log = new ListLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()),
            world,
            new ClubModule(world),
            new SeasonsModule(world),
            new BudgetModule(),
            new LedgerProbeModule());
    }

    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void TheBudgetIsTheLedgersViewAndItsSumIsTheAccountsBudget()
    {
        var seasonId = SeasonId(client);
        var before = Budget(client, seasonId);
        Assert.Equal(1_000, Sum(before));
        // The starting money sits wholly in remainingBudget.
        Assert.Equal(1_000, before.GetData("revenues")!.GetLong("remainingBudget"));

        // One event with two bookings: 500 of tickets earned, then 200 of maintenance spent.
        Assert.Null(client.Event("e" + requests++, "probeEarnThenSpend").ErrorsJson);
        clock.Advance(60_000);
        Assert.Null(client.Event("p" + requests++, "probeSpend", "\"currency\":1,\"amount\":300").ErrorsJson);
        var after = Budget(client, seasonId);

        Assert.Equal(Balance(client), Sum(after));
        // 1,000 + 500 - 200 - 300 is again 1,000, so the sum alone would not show that anything
        // was booked. The next assertion therefore checks the four lines one by one.
        Assert.Equal(1_000L, Sum(before) + 500 - 200 - 300);
        Assert.Equal((1_000L, 500L, 200L, 300L), (after.GetData("revenues")!.GetLong("remainingBudget")!.Value, after.GetData("revenues")!.GetLong("tickets")!.Value,
            after.GetData("costs")!.GetLong("maintenance")!.Value, after.GetData("costs")!.GetLong("transferCosts")!.Value));
        // The id stays the same while the amounts change, and another account has a different id
        // for the same season.
        Assert.Equal(before.GetData("_id")!.ToJson(), after.GetData("_id")!.ToJson());
        Assert.NotEqual(before.GetData("_id")!.ToJson(), Budget(other, seasonId).GetData("_id")!.ToJson());
    }

    [SkippableFact]
    public void EachBudgetBookingPushesTheFinalBudgetOnceAndOtherCurrenciesPushNone()
    {
        var seasonId = SeasonId(client);
        var before = client.Sink.Pushes.Count;

        Assert.Null(client.Event("e" + requests++, "probeEarnThenSpend").ErrorsJson);
        // Copied at once, because a lazy query would also see the pushes of the later event.
        var pushes = client.Sink.Pushes.Skip(before).ToList();
        // Two bookings in one event give a single push; the 500 and the 200 checked below show
        // that it is the state after both.
        var budget = Assert.Single(pushes, p => p.Code == BudgetModule.BudgetUpdated).Data;
        var afterBudget = client.Sink.Pushes.Count;
        // Currency 2 is not part of the budget, so this spending must not push one.
        Assert.Null(client.Event("p" + requests++, "probeSpend", "\"currency\":2,\"amount\":5").ErrorsJson);

        // The client gets the new player state before the budget that follows from it.
        Assert.True(pushes.FindIndex(p => p.Code == AccountWire.PlayerUpdated) < pushes.FindIndex(p => p.Code == BudgetModule.BudgetUpdated));
        Assert.Equal(Balance(client), Sum(budget));
        Assert.Equal(seasonId, budget.GetData("seasonId")!.GetString("$oid"));
        Assert.Equal((500L, 200L), (budget.GetData("revenues")!.GetLong("tickets")!.Value, budget.GetData("costs")!.GetLong("maintenance")!.Value));
        // The pushed budget and the one read by request must be the same text, field order
        // included.
        Assert.Equal(Budget(client, seasonId).ToJson(), budget.ToJson());
        Assert.DoesNotContain(client.Sink.Pushes.Skip(afterBudget), p => p.Code == BudgetModule.BudgetUpdated);
        Assert.DoesNotContain(other.Sink.Pushes, p => p.Code == BudgetModule.BudgetUpdated);
    }

    [SkippableFact]
    public void AnUnknownSeasonIsRefusedAndTheEvaluationCarriesTheMoneyOverAfterTaxes()
    {
        var seasonId = SeasonId(client);
        Assert.NotNull(client.Event("b" + requests++, "getBudgetBySeasonId", "\"seasonId\":{\"$oid\":\"85a1b2c3d4e5f60718293a01\"}").ErrorsJson);

        var reply = client.Event("v" + requests++, "evaluateBudgetForNextSeason", $"\"seasonId\":{{\"$oid\":\"{seasonId}\"}}");

        Assert.Null(reply.ErrorsJson);
        var budget = reply.Data.GetData("scriptData")!.GetData("budget")!;
        // The evaluated budget carries no id, unlike the one getBudgetBySeasonId returns.
        Assert.False(budget.ContainsKey("_id"));
        // Nothing was earned or spent, and the 1,000 goes over in full.
        Assert.Equal(1_000, budget.GetData("revenues")!.GetLong("remainingBudget"));
    }

    [SkippableFact]
    public void AForecastIsStoredForTheCallersOwnKnownSeasonOnlyAndMovesNoMoney()
    {
        var seasonId = SeasonId(client);
        var me = AccountId(client);
        // Both the player and the season are parameters, so each refused call below changes just
        // one of them from the accepted one.
        string Forecast(string playerId, string season) =>
            $"\"budget\":{{\"playerId\":\"{playerId}\",\"seasonId\":{{\"$oid\":\"{season}\"}},\"costs\":{{\"taxes\":5}},\"revenues\":{{\"remainingBudget\":999999}}}}";

        Assert.Null(client.Event("f" + requests++, "setBudgetForecast", Forecast(me, seasonId)).ErrorsJson);
        Assert.NotNull(client.Event("f" + requests++, "setBudgetForecast", Forecast(AccountId(other), seasonId)).ErrorsJson);
        Assert.NotNull(client.Event("f" + requests++, "setBudgetForecast", Forecast(me, "85a1b2c3d4e5f60718293a01")).ErrorsJson);

        // The accepted forecast claimed a remainingBudget of 999,999, yet balance and budget still
        // read 1,000.
        Assert.Equal(1_000, Balance(client));
        Assert.Equal(1_000, Sum(Budget(client, seasonId)));
    }

    /// <summary>
    /// A long ends near 9.22e18, so 1e300 and -1e19 lie beyond its upper and lower ends.
    /// </summary>
    [SkippableTheory]
    [InlineData("costs", "\"taxes\":1e300")]
    [InlineData("revenues", "\"remainingBudget\":-1e19")]
    public void AForecastAmountPastTheWholeNumbersIsRefusedAsInvalid(string section, string amount)
    {
        var seasonId = SeasonId(client);
        var playerId = AccountId(client);
        string Forecast(string sectionAmount) =>
            $"\"budget\":{{\"playerId\":\"{playerId}\",\"seasonId\":{{\"$oid\":\"{seasonId}\"}},\"{section}\":{{{sectionAmount}}}}}";

        var reply = client.Event("f" + requests++, "setBudgetForecast", Forecast(amount));

        // The error names the section, costs or revenues, not the single line in it.
        Assert.Equal($"{{\"{section}\":\"INVALID\"}}", reply.ErrorsJson);
        // The same amount without its exponent is in range (the ids may hold the same letters, so only the amount changes).
        var inRange = amount.Replace("e300", "", StringComparison.Ordinal).Replace("e19", "", StringComparison.Ordinal);
        // 1e300 becomes 1 and -1e19 becomes -1; that both are accepted shows that the size caused
        // the refusal, and not the sign or the shape of the request.
        Assert.Null(client.Event("f" + requests++, "setBudgetForecast", Forecast(inRange)).ErrorsJson);
    }

    [SkippableFact]
    public void BookingsOfTwoHostsOnOneDatabaseInOneSecondChainInTheHistoryInTheOrderTheyWereMade()
    {
        Skip.If(database is null, "only a PostgreSQL database is shared by hosts");
        using var secondData = new TempFolder();
        using var secondHost = StartHost(secondData.Path);
        // The login returns a token that the second host must accept in a handshake, so one
        // account is active on both hosts without logging in there.
        var token = client.Send("relogin", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret)).Data.GetString(WireKeys.AuthToken)!;
        var onSecond = new TestClient(secondHost);
        var handshake = onSecond.Send("h", $"{{\"requestType\":\"HandshakeRequest\",\"protocolVersion\":1,\"authToken\":\"{token}\"}}");
        Assert.Equal(true, handshake.Data.GetBoolean(WireKeys.SessionValid));

        // Alternates between the hosts. The clock never moves, so the time of a booking cannot
        // decide the order of the history.
        for (var round = 0; round < 6; round++)
            Assert.Null((round % 2 == 0 ? client : onSecond).Event("e" + requests++, "probeEarnThenSpend").ErrorsJson);

        var list = client.Event("h" + requests++, "getBudgetTransactions").Data.GetData("scriptData")!.GetDataList("budgetTransactions")!;
        // Six rounds of two bookings each.
        Assert.Equal(12, list.Count);
        // Pairs each booking with the next: its new balance must be the old balance of its
        // successor. One booking out of order breaks the chain.
        Assert.All(list.Zip(list.Skip(1)), pair => Assert.Equal(pair.First.GetLong("balanceNew"), pair.Second.GetLong("balanceOld")));
        Assert.Equal(Balance(client), list[^1].GetLong("balanceNew"));
    }

    [SkippableFact]
    public void TheHistoryHoldsTheCallersLatestBookingsOnly()
    {
        // 101 rounds make 202 bookings, more than the history returns; the other account books
        // too, to show that its entries stay out.
        for (var i = 0; i < 101; i++)
            Assert.Null(client.Event("e" + requests++, "probeEarnThenSpend").ErrorsJson);
        Assert.Null(other.Event("e" + requests++, "probeEarnThenSpend").ErrorsJson);

        var list = client.Event("h" + requests++, "getBudgetTransactions").Data.GetData("scriptData")!.GetDataList("budgetTransactions")!;

        Assert.Equal(BudgetModule.HistoryLength, list.Count);
        Assert.All(list, entry => Assert.Equal(AccountId(client), entry.GetString("playerId")));
        // The newest booking comes last: each round ends with the 200 spent on maintenance, so the
        // history was cut at its old end.
        Assert.Equal(("maintenance", -200L), (list[^1].GetString("category"), list[^1].GetLong("amount")!.Value));
        Assert.Equal(Balance(client), list[^1].GetLong("balanceNew"));
    }

    /// <summary>
    /// Goes through the module's own lists of names, so a line added there is included. A budget
    /// that lacks one of the lines throws here.
    /// </summary>
    private static long Sum(BackendData budget) =>
        BudgetModule.Revenues.Sum(name => budget.GetData("revenues")!.GetLong(name)!.Value)
        - BudgetModule.Costs.Sum(name => budget.GetData("costs")!.GetLong(name)!.Value);

    private BackendData Budget(TestClient who, string seasonId)
    {
        var reply = who.Event("b" + requests++, "getBudgetBySeasonId", $"\"seasonId\":{{\"$oid\":\"{seasonId}\"}}");
        Assert.Null(reply.ErrorsJson);
        return reply.Data.GetData("scriptData")!.GetData("budget")!;
    }

    private string SeasonId(TestClient who) =>
        who.Event("s" + requests++, "getCurrentSeason").Data.GetData("scriptData")!.GetData("season")!.GetData("_id")!.GetString("$oid")!;

    private string AccountId(TestClient who) => who.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    /// <summary>
    /// Reads currency1 from the account itself and not through the budget module, which gives the
    /// tests a second source to compare with.
    /// </summary>
    private long Balance(TestClient who) => who.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetLong("currency1")!.Value;
}
