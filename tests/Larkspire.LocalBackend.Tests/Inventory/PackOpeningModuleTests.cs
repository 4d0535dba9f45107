/*
 * Checks that opening a pack grants items and refunds duplicates, and that selling an item credits
 * its price. The backend runs on a small catalogue written for these tests, where the numbers of
 * boosts and haircuts in a pack are known, so kept items, refunds and coins can be worked out
 * beforehand. Two managers log in, the second only to try for what belongs to the first. Both
 * start with 50 coins and one silver pack, and the expected balances build on that.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Inventory;

/// <summary>
/// Opening and selling on a catalogue whose pack always rolls two boosts and two haircuts.
/// Run on each store by <see cref="PackOpeningModuleOnSqliteTests"/> and <see cref="PackOpeningModuleOnPostgresTests"/>.
/// </summary>
public abstract class PackOpeningModuleTests : IDisposable
{
    /// <summary>
    /// The boost is stackable, so two can be kept; the haircut is not, so a second one turns into
    /// the refund of 25 coins. Prices are chosen for the selling test: the haircut brings 40, and
    /// the boost's 0 means it cannot be sold.
    /// </summary>
    private const string Catalogue = """
        {"packs": {"unstackableRefund": 25, "packs": [{"id": "default_silver", "active": true, "dropCount": 4, "currency2": 100, "items": ["boost", "hair"]}]},
         "g": {"items": [
            {"id": "boost", "type": "strengthBoost", "stars": 4, "rareness": 10, "stackable": true, "sellPrice": 0},
            {"id": "hair", "type": "vanityHair", "stars": 1, "rareness": 5, "assetId": 4, "sellPrice": 40}]}}
        """;

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    private readonly string accountId;
    /// <summary>
    /// Numbers the requests of the helpers, so that none repeats an id and is answered from an
    /// earlier request.
    /// </summary>
    private int requests;

    protected PackOpeningModuleTests(StoreKind kind)
    {
        // Replaces the shipped start balance and packs, so the sums below do not change with the
        // game's settings.
        assets.Property("newAccount", """{"currency2": 50, "packs": ["default_silver"]}""");
        // The shipped skins would ask for items this catalogue lacks, and that stops the start.
        assets.Property(BuildingCatalogue.SkinsProperty, """{"skins": []}""");
        assets.PropertySet(ItemCatalogue.ShortCode, Catalogue);
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = new ListLog(),
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()), new InventoryModule(new WorldModule(new WorldOptions { Seed = "packs" })));
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
        accountId = AccountOf(client);
    }

    public void Dispose()
    {
        // Stopped before the folders it was started on are released.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    // Whether the manager held the haircut, what the opening kept and refunded, and the coins after it.
    [SkippableTheory]
    [InlineData(false, "boost,boost,hair", "hair", 75)]
    [InlineData(true, "boost,boost", "hair,hair", 100)]
    public void TheBackendRollsKeepsTheLaterOfTwoNewDuplicatesAndRefundsWhatTheManagerHolds(bool heldBefore, string kept, string refunded, long coins)
    {
        // Done before the opening, as what the manager holds at that moment decides between
        // keeping and refunding.
        if (heldBefore)
            Hold("hair");
        var pack = StartPack();

        var reply = Open(client, pack, "default_silver");

        Assert.Null(reply.ErrorsJson);
        var scriptData = reply.Data.GetData("scriptData")!;
        var opened = scriptData.GetData("packInstance")!;
        Assert.Equal((pack, "default_silver"), (opened.GetString("id"), opened.GetString("packId")));
        var dropped = opened.GetDataList("droppedItemInstances")!;
        // The pack drops four items. With no haircut held, two boosts and one haircut stay and the
        // other haircut is refunded; with one held, both are refunded and only the boosts stay.
        Assert.Equal(kept, string.Join(",", dropped.Select(drop => drop.GetString("itemId"))));
        Assert.All(dropped, drop => Assert.Matches("^[0-9a-f]{24}$", drop.GetString("id")!));
        // A refund other than 25 adds a question mark to the item's id, so a wrong amount fails
        // the same text comparison as a wrong item.
        Assert.Equal(refunded, string.Join(",", opened.GetDataList("rejectedItemInstances")!.Select(drop => drop.GetString("itemId") + (drop.GetLong("refund") == 25 ? "" : "?"))));
        var inventory = scriptData.GetData(InventoryWire.Key)!;
        Assert.Empty(inventory.GetDataList("packs")!);
        // The new items stand at the end of the inventory in the order dropped. Only the tail is
        // compared, because a haircut held before is listed as well.
        Assert.Equal(dropped.Select(drop => drop.GetString("id")), inventory.GetDataList("items")!.Select(item => item.GetString("id")).TakeLast(dropped.Count));
        // From the 50 coins at the start, one refund makes 75 and two make 100.
        Assert.Equal(coins, Coins());
        // The pack is gone once opened, so a second try under a new request id finds nothing to
        // open.
        Assert.Equal("{\"ErrorCode\":3200,\"message\":\"The pack is not in the inventory.\"}", Open(client, pack, "default_silver").ErrorsJson);
    }

    [SkippableFact]
    public void AnotherManagersPackOrTheWrongKindIsNotInTheInventoryAndNothingChanges()
    {
        var pack = StartPack();

        // The first try has the right pack but the wrong manager, the second the right manager but
        // the wrong kind. Both give the same error as a pack that does not exist.
        Assert.Equal(3200, Open(other, pack, "default_silver").Data.GetData("error")!.GetInt("ErrorCode"));
        Assert.Equal(3200, Open(client, pack, "default_gold").Data.GetData("error")!.GetInt("ErrorCode"));

        // StartPack expects exactly one pack, so an equal id shows that it is still there and that
        // none was added.
        Assert.Equal(pack, StartPack());
        Assert.Equal(50, Coins());
    }

    [SkippableFact]
    public void SellingCreditsTheCataloguePriceOnceAndAnItemOfNoPriceOrAnotherManagersIsRefused()
    {
        var items = Open(client, StartPack(), "default_silver").Data.GetData("scriptData")!.GetData(InventoryWire.Key)!.GetDataList("items")!;
        // Exactly one haircut is left after the opening, while there are two boosts, so the next
        // line takes the first of them.
        var hair = items.Single(item => item.GetString("itemId") == "hair").GetString("id")!;
        var boost = items.First(item => item.GetString("itemId") == "boost").GetString("id")!;

        Assert.Equal("{\"ErrorCode\":3201,\"message\":\"The item is not in the inventory.\"}", Sell(other, hair, "hair").ErrorsJson);
        // The instance is owned, but the itemId sent does not match it, and that counts as not
        // held.
        Assert.Equal(3201, Sell(client, hair, "boost").Data.GetData("error")!.GetInt("ErrorCode"));
        // The boost is owned and named rightly; it is refused because its price is 0.
        Assert.Equal("{\"itemInstanceId\":\"INVALID\"}", Sell(client, boost, "boost").ErrorsJson);
        var sold = Sell(client, hair, "hair");

        Assert.Null(sold.ErrorsJson);
        Assert.DoesNotContain(sold.Data.GetData("scriptData")!.GetData(InventoryWire.Key)!.GetDataList("items")!, item => item.GetString("id") == hair);
        // 75 coins after the opening plus 40 for the haircut. The refused sales before it have
        // added nothing.
        Assert.Equal(75 + 40, Coins());
        // The item left with the first sale, so selling it again finds nothing and cannot pay
        // twice.
        Assert.Equal(3201, Sell(client, hair, "hair").Data.GetData("error")!.GetInt("ErrorCode"));
    }

    /// <summary>
    /// Single throws unless there is exactly one pack, so this works only while the start pack is
    /// unopened.
    /// </summary>
    private string StartPack() =>
        Inventory().GetDataList("packs")!.Single().GetString("id")!;

    /// <summary>
    /// Sends the pack as the client holds it, with both item lists empty; the backend rolls the
    /// drops and fills them in its reply.
    /// </summary>
    private Outbound Open(TestClient who, string packId, string kind) =>
        who.Event("open" + requests++, "openBoosterPack", $"\"packInstance\":{{\"id\":\"{packId}\",\"packId\":\"{kind}\",\"droppedItemInstances\":[],\"rejectedItemInstances\":[]}}");

    private Outbound Sell(TestClient who, string instanceId, string itemId) =>
        who.Event("sell" + requests++, "sellItem", $"\"itemInstanceId\":\"{instanceId}\",\"itemId\":\"{itemId}\"");

    private BackendData Inventory() =>
        client.Event("inv" + requests++, "getInventory", $"\"myPlayerId\":\"{accountId}\"").Data.GetData("scriptData")!.GetData(InventoryWire.Key)!;

    private string AccountOf(TestClient who) =>
        who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    /// <summary>
    /// Writes an owned item for the first manager to the store. The id is fixed, so a test can hold
    /// only one item this way.
    /// </summary>
    private void Hold(string itemId)
    {
        using var transaction = host.Store.Begin();
        transaction.Put(InventoryModule.OwnedItems, "0000000000000000000000e1", accountId,
            new OwnedItemRecord { Id = "0000000000000000000000e1", PlayerId = accountId, ItemId = itemId });
        transaction.Commit();
    }

    private long Coins()
    {
        using var transaction = host.Store.Begin();
        // The list counts from zero and the currency numbers from one, hence the minus one.
        return transaction.Get(AccountCollections.Accounts, accountId)!.Currencies[AccountLedger.Coins - 1];
    }
}
