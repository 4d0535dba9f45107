/*
 * Drives the achievements end to end through a real backend host: a test client opens packs, lists
 * achievements and collects a category, and the tests compare replies, pushes, balances and
 * bookings. The constructor writes small hand-made catalogues, starts the host and logs one device
 * in, so each test begins with a fresh account. Requests run inline, which lets a test read the
 * client's pushes straight after a call. The helpers at the end wrap the single requests and draw
 * their ids from one shared counter.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Achievements;
using Larkspire.LocalBackend.Modules.Budget;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Achievements;

/// <summary>
/// Pack openings count towards the achievements, an unlock is pushed with the progress, and the manager collects a
/// category once. Run on each store by <see cref="AchievementsModuleOnSqliteTests"/> and <see cref="AchievementsModuleOnPostgresTests"/>.
/// </summary>
public abstract class AchievementsModuleTests : IDisposable
{
    /// <summary>
    /// One pack that drops one item, with one item to choose from, keeps the openings free of
    /// chance.
    /// </summary>
    private const string Catalogue = """
        {"packs": {"unstackableRefund": 25, "packs": [{"id": "default_silver", "active": true, "dropCount": 1, "currency2": 100, "items": ["boost"]}]},
         "g": {"items": [{"id": "boost", "type": "strengthBoost", "stars": 4, "rareness": 10, "stackable": true, "sellPrice": 0}]}}
        """;

    /// <summary>
    /// Limits 1 and 2 let two openings walk through both pack achievements, while loginDays stays
    /// below its limit of 3 and serves as the category with nothing to collect.
    /// </summary>
    private const string Achievements = """
        {"categories": [
          {"shortCode": "packsOpened", "achievements": [
            {"shortCode": "packs_1", "name": "First pack", "description": "Open a pack.", "limit": 1, "currency1": 7000, "currency2": 10},
            {"shortCode": "packs_2", "name": "Second pack", "description": "Open two.", "limit": 2, "currency2": 5}]},
          {"shortCode": "loginDays", "achievements": [{"shortCode": "login_3", "name": "Regular", "description": "Three days.", "limit": 3, "currency2": 1}]}]}
        """;

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly string accountId;
    /// <summary>
    /// Numbers the requests so that repeated calls of one helper never send the same id.
    /// </summary>
    private int requests;

    protected AchievementsModuleTests(StoreKind kind)
    {
        // Two starting packs are just enough to reach the limits 1 and 2 without buying any; the
        // balances 1000 and 50 are the base of the sums checked below.
        assets.Property("newAccount", """{"currency1": 1000, "currency2": 50, "packs": ["default_silver", "default_silver"]}""");
        assets.Property(BuildingCatalogue.SkinsProperty, """{"skins": []}""");
        assets.PropertySet(ItemCatalogue.ShortCode, Catalogue);
        assets.Catalogue("achievements.json", Achievements);
        foreach (var shortCode in new[] { "season", "seasonTemplate", "game", "League" })
            assets.ShippedProperty(shortCode);
        // The club and inventory modules are handed this same world instance, which is also
        // registered with the host.
        var world = new WorldModule(new WorldOptions { Seed = "packs" });
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = new ListLog(),
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()), world, new ClubModule(world), new BudgetModule(), new InventoryModule(world), new AchievementsModule());
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        accountId = AccountReads.AccountId(client, "id" + requests++);
    }

    /// <summary>
    /// The host goes first because it works in the two folders deleted after it.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void TheListNamesEveryAchievementWithItsCategoryLimitRewardAndTheProgress()
    {
        var list = List();

        Assert.Equal(["packs_1", "packs_2", "login_3"], list.GetDataList("achievements")!.Select(entry => entry.GetString("shortCode")));
        Assert.All(list.GetDataList("achievements")!, entry => Assert.False(entry.GetBoolean("earned")));
        var properties = list.GetData("scriptData")!.GetData("achievementProperties")!;
        Assert.Equal(["packsOpened", "loginDays"], properties.Keys);
        // The exact text shows that name and description are left out of the properties and that
        // the achievement's short code travels as "achievement".
        Assert.Equal("""{"achievement":"packs_1","currency1":7000,"currency2":10,"limit":1}""", properties.GetDataList("packsOpened")![0].ToJson());
        // A category nothing has been counted for has no entry at all, not a zero.
        Assert.Equal("""{"unlockedAchievements":[]}""", list.GetData("scriptData")!.GetData("achievementProgress")!.ToJson());
    }

    [SkippableFact]
    public void OpeningAPackUnlocksTheFirstLimitAndCollectingTheCategoryPaysItOnceThroughTheLedger()
    {
        // Drops the pushes of the login, so that what the sink holds afterwards comes from the
        // opening.
        client.Sink.Clear();
        Open(Packs()[0]);

        Assert.Equal(["achievementUnlocked", "achievementProgressUpdated"],
            client.Sink.Pushes.Select(push => push.Code).Where(code => code!.StartsWith("achievement", StringComparison.Ordinal)));
        Assert.Contains(client.Sink.Pushes, push => push.Code == "achievementUnlocked" && push.Text!.Contains("\"packs_1\"", StringComparison.Ordinal));
        Assert.Equal("""{"unlockedAchievements":["packs_1"],"packsOpened":1}""", Progress());
        // Nothing in loginDays is unlocked, so there is nothing to collect and the category is
        // refused.
        Assert.Equal("""{"achievementCategory":"INVALID"}""", Consume("loginDays").ErrorsJson);
        client.Sink.Clear();

        Assert.Null(Consume("packsOpened").ErrorsJson);

        // The reward of packs_1 on top of the starting balances: 1000 + 7000 = 8000 and 50 + 10 =
        // 60.
        Assert.Equal((1000L + 7000, 60L), AccountReads.Balances(client, "b" + requests++));
        Assert.Equal(["prizeMoney"], AccountReads.Bookings(host, accountId).Select(booking => booking.Category));
        Assert.Contains(client.Sink.Pushes, push => push.MessageType == MessageTypes.AchievementEarned && push.Text!.Contains("packs_1", StringComparison.Ordinal));
        // Collecting empties the unlocked list but keeps the count at 1, so packs_2 needs one more
        // opening, not two.
        Assert.Equal("""{"unlockedAchievements":[],"packsOpened":1}""", Progress());
        Assert.True(List().GetDataList("achievements")![0].GetBoolean("earned"));
        // The second collection is refused, and the unchanged balances on the next line show that
        // it paid nothing.
        Assert.Equal("""{"achievementCategory":"INVALID"}""", Consume("packsOpened").ErrorsJson);
        Assert.Equal((8000L, 60L), AccountReads.Balances(client, "b" + requests++));

        // The inventory is asked again for the pack still held; opening it lifts the count from 1
        // to 2 and unlocks packs_2 alone, as packs_1 was already collected.
        Open(Packs()[0]);
        Assert.Equal("""{"unlockedAchievements":["packs_2"],"packsOpened":2}""", Progress());
    }

    private BackendData List() => client.Send("l" + requests++, "{\"requestType\":\"" + RequestTypes.ListAchievements + "\"}").Data;

    /// <summary>
    /// Returned as JSON text, so a comparison also fixes the order of the fields and catches any
    /// extra one.
    /// </summary>
    private string Progress() => List().GetData("scriptData")!.GetData("achievementProgress")!.ToJson();

    private Outbound Consume(string category) => client.Event("c" + requests++, "consumeAchievement", $"\"achievementCategory\":\"{category}\"");

    /// <summary>
    /// Returns the ids of the pack instances held, which differ from the catalogue id
    /// "default_silver" that Open sends beside them.
    /// </summary>
    private List<string> Packs() =>
        [.. client.Event("inv" + requests++, "getInventory", $"\"myPlayerId\":\"{accountId}\"").Data.GetData("scriptData")!.GetData(InventoryWire.Key)!
            .GetDataList("packs")!.Select(pack => pack.GetString("id")!)];

    /// <summary>
    /// Asserts success itself, so a refused opening fails here and not later as a wrong count.
    /// </summary>
    private void Open(string packId) =>
        Assert.Null(client.Event("open" + requests++, "openBoosterPack",
            $"\"packInstance\":{{\"id\":\"{packId}\",\"packId\":\"default_silver\",\"droppedItemInstances\":[],\"rejectedItemInstances\":[]}}").ErrorsJson);
}
