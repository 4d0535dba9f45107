/*
 * Checks the login streak, the prize offered for it and its payment, through a real host whose
 * clock is moved by hand. Asking for the instance is what counts a day: the first ask begins the
 * streak, an ask on the following day raises it and draws a prize, and a missed day starts it
 * again. Applying the reward pays what is stored, once a day. Each pot in the test table has one
 * entry, so draws are certain and the tests can name exact amounts. Start must run before the
 * helpers that read replies, balances or inventory.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Budget;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.DailyLoginBonus;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.LocalBackend.Modules.Session;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.DailyLoginBonus;

/// <summary>
/// The login streak by UTC day with the prize the backend draws, collected once a day through the ledger. Run on
/// each store by <see cref="DailyLoginBonusModuleOnSqliteTests"/> and <see cref="DailyLoginBonusModuleOnPostgresTests"/>.
/// </summary>
public abstract class DailyLoginBonusModuleTests : IDisposable
{
    private const long Budget = 1_000L;
    private const long Coins = 50L;

    // Day 1 and 2 give a full reward, day 3 is a milestone of 40 coins, day 4 on gives 5 coins.
    private const string Table = """
        {"data": [
          {"minDays": 1, "pot": [{"type": "Reward", "reward": {"currency1": 70000, "currency2": 5, "itemIds": ["strength_boost_4", "strength_boost_6"], "packIds": ["default_silver"]}}]},
          {"minDays": 3, "isMilestone": true, "pot": [{"type": 0, "amount": 40}]},
          {"minDays": 4, "pot": [{"type": "Currency2", "amount": 5}]}
        ], "possibleItemRewards": {"boosts": ["strength_boost_4"]}}
        """;

    private readonly StoreKind kind;
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    /// <summary>
    /// Shared with the host, so tests change the day of a running backend by adding to NowMs.
    /// </summary>
    private readonly ManualBackendClock clock = new(TestBackend.StartMs + 10 * 3_600_000L);
    /// <summary>
    /// Set by Start; helpers that read the ledger depend on it.
    /// </summary>
    private BackendHost? host;
    /// <summary>
    /// One counter for the helpers and direct calls; with the letter in front it gives each request
    /// its own id.
    /// </summary>
    private int requests;

    protected DailyLoginBonusModuleTests(StoreKind kind)
    {
        this.kind = kind;
        // Real shipped documents for the modules started below; only the new account's balances
        // and the bonus table are written by the tests.
        foreach (var shortCode in new[] { "season", "seasonTemplate", "game", "League", "npcConfiguration", "FPLoanProperties", "analyticsConfiguration", "Relationships", "transfer" })
            assets.ShippedProperty(shortCode);
        assets.ShippedPropertySet("items");
        // Fixes the starting balances at 1_000 and 50, from which the expected amounts are
        // counted.
        assets.Property("newAccount", $$"""{"currency1":{{Budget}},"currency2":{{Coins}}}""");
    }

    public void Dispose()
    {
        host?.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void TheFirstDayHasNothingToCollectAndTheNextDayOffersTheDrawnPrize()
    {
        var client = Start(Table);

        var first = Instance(client, "getDailyLoginBonusInstance");
        // On the first day the collected day already equals the login day. That equality marks the
        // day as settled, so the claim below is refused.
        Assert.Equal((1, first.GetLong("lastLoginDay")), (first.GetInt("streak"), first.GetLong("lastRewardCollectedDay")));
        Assert.Contains("1301", client.Event("a" + requests++, "applyDailyLoginReward", "\"reward\": {}").ErrorsJson, StringComparison.Ordinal);

        clock.NowMs += DailyLoginBonusModule.DayMs;
        var second = Instance(client, "getDailyLoginBonusInstance");
        Assert.Equal((2, first.GetLong("lastLoginDay") + 1, 2), (second.GetInt("streak"), second.GetLong("lastLoginDay"), second.GetInt("highestStreak")));
        // The login day has moved on while the collected day has not, which is what leaves a prize
        // open.
        Assert.NotEqual(second.GetLong("lastLoginDay"), second.GetLong("lastRewardCollectedDay"));
        var next = second.GetData("nextReward")!;
        // A streak of 2 lies between the rows for 1 and 3 days, so the first row applies. The
        // table names its type "Reward", and the instance gives it as the number 2.
        Assert.Equal(2, next.GetInt("type"));
        Assert.Equal("""{"currency1":70000,"currency2":5,"itemIds":["strength_boost_4","strength_boost_6"],"packIds":["default_silver"]}""",
            next.GetData("reward")!.ToJson());
        // Another ask on the same day neither raises the streak nor draws again.
        Assert.Equal(second.ToJson(), Instance(client, "getDailyLoginBonusInstance").ToJson());
    }

    // The prize is the stored one whatever the client sends; the second claim of the day is refused and changes nothing.
    [SkippableFact]
    public void ClaimingGrantsTheStoredPrizeOnceThroughTheLedgerAndPushesTheInventory()
    {
        var client = Start(Table);
        // This ask opens the streak. Without it the ask after the clock step would be the first
        // day, with nothing to collect.
        Instance(client, "getDailyLoginBonusInstance");
        clock.NowMs += DailyLoginBonusModule.DayMs;
        Instance(client, "getDailyLoginBonusInstance");
        // Drops what login and the asks have sent, so that only pushes caused by the claims are
        // counted.
        client.Sink.Clear();

        // The amounts sent here are far from the stored prize, so the balances below show which of
        // the two was paid.
        var applied = Instance(client, "applyDailyLoginReward", "\"reward\": {\"currency1\": 999999999, \"currency2\": 999}");
        // Sent directly, since Instance would fail the test on the expected refusal.
        var again = client.Event("a" + requests++, "applyDailyLoginReward", "\"reward\": {}");

        Assert.Equal(applied.GetLong("lastLoginDay"), applied.GetLong("lastRewardCollectedDay"));
        Assert.Contains("1301", again.ErrorsJson, StringComparison.Ordinal);
        // 1_000 + 70_000 = 71_000 and 50 + 5 = 55, the amounts of the table's first row.
        Assert.Equal((Budget + 70_000, Coins + 5), Balances(client));
        Assert.Equal(["prizeMoney"], Bookings(client).Select(booking => booking.Category));
        // Exactly one push for two claims: the refused one must not announce an inventory change.
        Assert.Single(client.Sink.Pushes, push => push.Code == "inventoryUpdated");
        Assert.Equal(["strength_boost_4", "strength_boost_6"], Inventory(client, "items", "itemId"));
        Assert.Equal(["default_silver"], Inventory(client, "packs", "packId"));
    }

    [SkippableFact]
    public void AMilestoneIsPaidOncePerStreakAndAGapStartsTheStreakAgain()
    {
        var client = Start(Table);
        Instance(client, "getDailyLoginBonusInstance");
        // Each day needs its own ask, as jumping straight to day 3 would leave a gap. The streak
        // is 3 after the loop, and the prize of day 2 stays unclaimed.
        for (var day = 2; day <= 3; day++)
        {
            clock.NowMs += DailyLoginBonusModule.DayMs;
            Instance(client, "getDailyLoginBonusInstance");
        }

        var milestone = Instance(client, "applyDailyLoginReward", "\"reward\": {}");
        clock.NowMs += DailyLoginBonusModule.DayMs;
        var fourth = Instance(client, "getDailyLoginBonusInstance");
        // The last ask was on day 4 and the next comes on day 6. Day 5 has no login, so the streak
        // falls back to 1.
        clock.NowMs += 2 * DailyLoginBonusModule.DayMs;
        var restarted = Instance(client, "getDailyLoginBonusInstance");

        Assert.Equal((3, 3), (milestone.GetInt("streak"), milestone.GetInt("lastMilestoneCollected")));
        // 50 + 40 = 90: only the milestone was claimed, and prizes merely offered on the other
        // days are not paid.
        Assert.Equal(Coins + 40, Balances(client).Coins);
        // The row gives a type and an amount, and the instance shows them as a reward with
        // currency2 set to 5.
        Assert.Equal(5, fourth.GetData("nextReward")!.GetData("reward")!.GetInt("currency2"));
        // The highest streak outlives the gap, while the collected milestone returns to 0 so that
        // the new streak can reach it again.
        Assert.Equal((1, 4, 0), (restarted.GetInt("streak"), restarted.GetInt("highestStreak"), restarted.GetInt("lastMilestoneCollected")));
    }

    /// <summary>
    /// The table is written as a property before the host starts; the login then gives the account
    /// the later events belong to.
    /// </summary>
    private TestClient Start(string table)
    {
        assets.Property(DailyLoginBonusTable.ShortCode, table);
        // The modules below that take a world receive this one object, which is also registered
        // itself.
        var world = new WorldModule(new WorldOptions());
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
            new ClubModule(world),
            new BudgetModule(),
            new SessionConfigurationModule(),
            new InventoryModule(world),
            new DailyLoginBonusModule(world));
        var client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        return client;
    }

    /// <summary>
    /// Expects success and fails on any error in the reply, so refusals are tested with
    /// client.Event instead.
    /// </summary>
    private BackendData Instance(TestClient client, string eventKey, string attributes = "")
    {
        var reply = client.Event("g" + requests++, eventKey, attributes);
        Assert.Null(reply.ErrorsJson);
        return reply.Data.GetData("scriptData")!.GetData(DailyLoginBonusModule.InstanceKey)!;
    }

    /// <summary>
    /// Two requests: the account id is looked up while the attributes are built, so that request
    /// goes out first although its number is higher. With the counter at 7, getInventory is i7 and
    /// the lookup id8. The result keeps the order of the reply's list.
    /// </summary>
    private List<string?> Inventory(TestClient who, string list, string key) =>
        who.Event("i" + requests++, "getInventory", $"\"myPlayerId\":\"{AccountReads.AccountId(who, "id" + requests++)}\"").Data.GetData("scriptData")!
            .GetData("inventory")!.GetDataList(list)!.Select(entry => entry.GetString(key)).ToList();

    private (long Budget, long Coins) Balances(TestClient who) => AccountReads.Balances(who, "d" + requests++);

    private List<BudgetBooking> Bookings(TestClient who) => AccountReads.Bookings(host!, AccountReads.AccountId(who, "id" + requests++));
}
