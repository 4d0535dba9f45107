/*
 * Checks what a new manager holds, what buying packs costs and grants, and which purchases are
 * refused. The constructor starts a backend on temporary folders and logs in two managers; the
 * tests then send events as a client would and compare the replies with the stored account.
 * Balances are set and read straight in the store, so the coins are checked apart from what the
 * replies say. Helpers number their requests from one shared counter, since a repeated request id
 * gets the first answer back.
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
/// A manager's inventory and the purchase of packs, with the shipped catalogue and start balances.
/// Run on each store by <see cref="InventoryModuleOnSqliteTests"/> and <see cref="InventoryModuleOnPostgresTests"/>.
/// </summary>
public abstract class InventoryModuleTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    private readonly string accountId;
    /// <summary>
    /// Part of the request ids, raised after every use so that no two helper calls share an id; a
    /// shared one would be answered from the earlier request.
    /// </summary>
    private int requests;

    /// <summary>
    /// xUnit builds a new instance for each test case, so accounts, balances and packs do not carry
    /// over through these fields.
    /// </summary>
    protected InventoryModuleTests(StoreKind kind)
    {
        // The assets are put in place before the host starts, because the start reads and checks
        // them.
        assets.ShippedProperty("newAccount");
        assets.ShippedProperty(BuildingCatalogue.SkinsProperty);
        assets.ShippedPropertySet(ItemCatalogue.ShortCode);
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = new ListLog(),
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()), new InventoryModule(new WorldModule(new WorldOptions())));
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
        accountId = AccountOf(client);
    }

    public void Dispose()
    {
        // The host goes first, as it was started on the two folders released after it.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void ANewAccountHoldsOneSilverPackAndNoItemsAndAnotherManagersInventoryIsForbidden()
    {
        var inventory = Inventory(client);

        Assert.Equal(accountId, inventory.GetData("_id")!.GetString("$oid"));
        var pack = Assert.Single(inventory.GetDataList("packs")!);
        Assert.Equal("default_silver", pack.GetString("packId"));
        Assert.Matches("^[0-9a-f]{24}$", pack.GetString("id")!);
        Assert.Empty(inventory.GetDataList("items")!);
        // Asking with the other manager's id is refused on the myPlayerId field, although that
        // account exists and is logged in.
        Assert.Equal("{\"myPlayerId\":\"FORBIDDEN\"}", client.Event("inv" + requests++, "getInventory", $"\"myPlayerId\":\"{AccountOf(other)}\"").ErrorsJson);
    }

    // Packs bought, their price, and the row granted after the start pack (the gold pack's fifth place is a black pack).
    [SkippableTheory]
    [InlineData("default_silver", 2, 200, "default_silver,default_silver")]
    [InlineData("default_gold", 4, 1000, "default_gold,default_gold,default_gold,default_gold")]
    [InlineData("default_gold", 5, 1250, "default_gold,default_gold,default_gold,default_gold,default_black")]
    [InlineData("default_gold", 6, 1500, "default_gold,default_gold,default_gold,default_gold,default_black,default_gold")]
    public void ABuyDebitsTheCataloguePriceAndGrantsThePackShopsRowAfterThePacksHeld(string packId, int amount, long price, string row)
    {
        // Exactly the expected price, so a balance of 0 afterwards proves the amount debited. Five
        // gold packs cost 5 x 250 = 1250, and the black pack granted in the fifth place is paid
        // for like a gold one.
        SetCoins(price);

        var reply = Buy(client, packId, amount);

        Assert.Null(reply.ErrorsJson);
        var packs = reply.Data.GetData("scriptData")!.GetData(InventoryWire.Key)!.GetDataList("packs")!;
        // The start pack stays in front and the bought ones follow in the order granted: two
        // silver packs give three silver ids in all.
        Assert.Equal("default_silver," + row, string.Join(",", packs.Select(pack => pack.GetString("packId"))));
        // Packs of one kind still need ids of their own, since a pack is opened by its instance
        // id.
        Assert.Equal(packs.Count, packs.Select(pack => pack.GetString("id")).Distinct().Count());
        Assert.Equal(0, Coins());
        // The client also hears of the new balance by push; the last one counts, as earlier
        // updates may hold older balances.
        Assert.Equal(0, client.Sink.Pushes.Last(push => push.Code == AccountWire.PlayerUpdated).Data.GetLong("currency2"));
    }

    // A refused buy: the pack, the amount or the balance; nothing is debited or granted.
    [SkippableTheory]
    [InlineData("default_black", 1, 1000, "{\"id\":\"INVALID\"}")]
    [InlineData("default_bronze", 1, 1000, "{\"id\":\"INVALID\"}")]
    [InlineData("default_silver", 0, 1000, "{\"amount\":\"INVALID\"}")]
    [InlineData("default_silver", 11, 5000, "{\"amount\":\"INVALID\"}")]
    [InlineData("default_silver", 2, 199, "{\"ErrorCode\":9002,\"message\":\"The balance is too small.\"}")]
    public void AnInactiveOrUnknownPackAnAmountOutsideOneToTenOrTooFewCoinsIsRefused(string packId, int amount, long coins, string refusal)
    {
        SetCoins(coins);

        Assert.Equal(refusal, Buy(client, packId, amount).ErrorsJson);

        // Read from the store, so a refusal that had already debited coins would show. In the last
        // case 199 coins are one short of two silver packs at 100.
        Assert.Equal(coins, Coins());
        Assert.Single(Inventory(client).GetDataList("packs")!);
    }

    [SkippableFact]
    public void ABuySentAgainUnderItsRequestIdIsAnsweredAgainWithoutASecondDebit()
    {
        // Enough for three silver packs, so a second purchase would not be stopped by the balance:
        // 200 left means one debit, 100 would mean two.
        SetCoins(300);
        var text = TestClient.EventText("buyBoosterPack", "\"id\":\"default_silver\",\"amount\":1");

        // Both sends use the same request id and text, past the Buy helper, which would number
        // them apart.
        var first = client.Send("buy-once", text);
        var again = client.Send("buy-once", text);

        // The server time is left out because it may differ between two otherwise equal replies.
        Assert.Equal(first.WithoutServerTime(), again.WithoutServerTime());
        Assert.Equal(200, Coins());
        Assert.Equal(2, Inventory(client).GetDataList("packs")!.Count);
    }

    private Outbound Buy(TestClient who, string packId, int amount) =>
        who.Event("buy" + requests++, "buyBoosterPack", $"\"id\":\"{packId}\",\"amount\":{amount}");

    /// <summary>
    /// Fetches the inventory as its own manager and fails at once on an error reply, so callers can
    /// read the data without checking.
    /// </summary>
    private BackendData Inventory(TestClient who)
    {
        var reply = who.Event("inv" + requests++, "getInventory", $"\"myPlayerId\":\"{AccountOf(who)}\"");
        Assert.Null(reply.ErrorsJson);
        return reply.Data.GetData("scriptData")!.GetData(InventoryWire.Key)!;
    }

    private string AccountOf(TestClient who) =>
        who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    /// <summary>
    /// Overwrites the stored balance in a transaction of its own; without the commit the next
    /// request would not see it.
    /// </summary>
    private void SetCoins(long coins)
    {
        using var transaction = host.Store.Begin();
        var account = transaction.Get(AccountCollections.Accounts, accountId)!;
        // Currencies are numbered from one but the list is indexed from zero, hence the minus one.
        account.Currencies[AccountLedger.Coins - 1] = coins;
        transaction.Put(AccountCollections.Accounts, accountId, accountId, account);
        transaction.Commit();
    }

    /// <summary>
    /// Reads the committed balance from the store, not from a reply; nothing is written, so there
    /// is no commit.
    /// </summary>
    private long Coins()
    {
        using var transaction = host.Store.Begin();
        return transaction.Get(AccountCollections.Accounts, accountId)!.Currencies[AccountLedger.Coins - 1];
    }
}
