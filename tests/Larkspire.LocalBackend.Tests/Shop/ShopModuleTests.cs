/*
 * Tests the shop module through client requests against a complete in-process backend, and its
 * catalogue checks by direct calls. The constructor writes small asset documents, starts the host
 * and signs in two accounts, one acting and one that must stay untouched. Tests send events such
 * as buyCurrencyPack, or put records into the store first, and then compare replies, balances,
 * bookings and offer events. Time moves only when a test sets the manual clock. A derived class
 * supplies the store kind.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Budget;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Shop;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Shop;

/// <summary>The coin exchange through the ledger at the backend's own prices, and the caller's purchase history and offer events.</summary>
/// <summary>Run on each store by <see cref="ShopModuleOnSqliteTests"/> and <see cref="ShopModuleOnPostgresTests"/>.</summary>
public abstract class ShopModuleTests : IDisposable
{
    /// <summary>
    /// Balances of a new account, fed into the newAccount property below; the expected amounts are
    /// offsets from them.
    /// </summary>
    private const long Budget = 1_000L;
    private const long Coins = 50L;

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    /// <summary>
    /// Makes the helpers' request ids distinct, because a repeated id is answered with the earlier
    /// reply.
    /// </summary>
    private int requests;

    protected ShopModuleTests(StoreKind kind)
    {
        assets.ShippedProperty("season");
        assets.ShippedProperty("seasonTemplate");
        assets.ShippedProperty("game");
        assets.ShippedProperty("League");
        assets.ShippedProperty("currencyPacks");
        // Knows exactly one pack and one item, so the start check test can name others that are
        // unknown.
        assets.PropertySet("items", """{"packs":{"packs":[{"id":"default_gold"}]},"boosts":{"items":[{"id":"strength_boost_4"}]}}""");
        // The offer's contents must name the pack and item defined just above. It is stored with
        // "disabled": false on purpose, for the goods list test.
        assets.Catalogue("virtualGoods.json", """
            {"virtualGoods": [
              {"shortCode": "coins_001", "type": "CURRENCY", "currency2Cost": 25},
              {"shortCode": "coins_old", "type": "CURRENCY", "currency2Cost": 10, "disabled": true},
              {"shortCode": "offer_one", "type": "VGOOD", "disabled": false, "propertySet": {"config": {"products": [{"type": "boosterPack", "packList": ["default_gold"]}, {"type": "item", "itemList": ["strength_boost_4"]}]}}}]}
            """);
        assets.Property("newAccount", $$"""{"currency1":{{Budget}},"currency2":{{Coins}}}""");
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
            new ShopModule());
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    /// <summary>
    /// The host is stopped before the folders it works on are removed.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    // The cheapest shipped pack is within a new account's coins; its price is the backend's, whatever the client says.
    [SkippableFact]
    public void AKnownPackPaysItsCoinsForItsBudgetThroughTheLedger()
    {
        // Leaves only the purchase's pushes for the check on the account update.
        client.Sink.Clear();

        // The client claims a price of 1 coin; the checks below expect the backend's 25 to be
        // charged.
        const string attributes = "\"shortCode\":\"currency_exchange_001\",\"currency2Cost\":1";
        var bought = client.Event("b1", "buyCurrencyPack", attributes);

        Assert.Null(bought.ErrorsJson);
        // 1,000 + 500,000 budget and 50 - 25 coins.
        Assert.Equal((Budget + 500_000, Coins - 25), Balances(client));
        var booking = Assert.Single(Bookings(client));
        Assert.Equal(("investments", ShopModule.ExchangeReason, 500_000L), (booking.Category, booking.Reason, booking.Amount));
        Assert.Contains(client.Sink.Pushes, push => push.Code == AccountWire.PlayerUpdated);
        // Sending b1 again must return the stored reply and not buy a second pack; the server time
        // is left out as the part that may differ.
        Assert.Equal(bought.WithoutServerTime(), client.Event("b1", "buyCurrencyPack", attributes).WithoutServerTime());
        Assert.Equal((Budget + 500_000, Coins - 25), Balances(client));
    }

    /// <summary>
    /// The text with quotes is looked up as a short code like any other and is simply unknown. The
    /// third pack exists but costs more than the 50 coins, so it is refused with a different error,
    /// 9002.
    /// </summary>
    [SkippableTheory]
    [InlineData("\"shortCode\":\"currency_exchange_999\"", "{\"shortCode\":\"INVALID\"}")]
    [InlineData("\"shortCode\":\"' OR '1'='1\"", "{\"shortCode\":\"INVALID\"}")]
    [InlineData("\"shortCode\":\"currency_exchange_003\"", "9002")]
    public void AnUnknownPackOrOneAboveTheCoinsIsRefusedAndMovesNeitherBalance(string attributes, string refusal)
    {
        var bought = client.Event("r" + requests++, "buyCurrencyPack", attributes);

        Assert.Contains(refusal, bought.ErrorsJson, StringComparison.Ordinal);
        Assert.Equal((Budget, Coins), Balances(client));
        Assert.Empty(Bookings(client));
    }

    [SkippableFact]
    public void TheHistoryAndTheOfferEventsAreTheCallersOnlyWithTheirTimesInUtc()
    {
        var mine = AccountId(client);
        var theirs = AccountId(other);
        // The records are written straight to the store, one purchase for each account but an
        // offer event only for the first, and committed before the clients ask.
        using (var transaction = host.Store.Begin())
        {
            transaction.Put(ShopModule.Purchases, "7c0000000000000000000001", mine, Purchase(mine, 1_772_366_400_000));
            transaction.Put(ShopModule.Purchases, "7c0000000000000000000002", theirs, Purchase(theirs, 1_772_366_400_000));
            transaction.Put(ShopModule.OfferEvents, "7d0000000000000000000001", mine,
                new OfferEventRecord { Trigger = 3, WhenMs = 1_772_366_400_000, Data = "{\"daysAway\":15}" });
            transaction.Commit();
        }

        var purchases = client.Event("p", "getVerifiedPurchases", "").Data.GetData("scriptData")!.GetDataList("purchases")!;
        var triggers = client.Event("t", "loadSpecialOfferTriggers", "").Data.GetData("scriptData")!.GetDataList("triggers")!;

        var purchase = Assert.Single(purchases);
        // The account id is generated, so it is replaced by a fixed word before the comparison. A
        // purchase serves its time as UTC text cut to minutes, while an offer event serves the raw
        // milliseconds.
        Assert.Equal(
            """{"_id":{"$oid":"7c0000000000000000000001"},"playerId":"PLAYER","productShortCode":"offer_one","transactionId":"t-1","storeType":"DesktopStandIn","quantity":1,"when":"2026-03-01T12:00Z"}""",
            purchase.ToJson().Replace(mine, "PLAYER", StringComparison.Ordinal));
        Assert.Equal("""{"_id":{"$oid":"7d0000000000000000000001"},"trigger":3,"when":1772366400000,"data":{"daysAway":15}}""", Assert.Single(triggers).ToJson());
        // The other account owns a purchase but no event, so its list is empty rather than showing
        // the first account's.
        Assert.Empty(other.Event("t2", "loadSpecialOfferTriggers", "").Data.GetData("scriptData")!.GetDataList("triggers")!);
    }

    [SkippableFact]
    public void TheGoodsListLeavesTheDisabledOnesOutAndServesTheOthersAsTheCatalogueHoldsThem()
    {
        var goods = client.Send("g", "{\"requestType\":\"ListVirtualGoodsRequest\",\"includeDisabled\":false}").Data.GetDataList("virtualGoods")!;

        // The disabled coins_old is missing and the rest keep the catalogue's order.
        Assert.Equal(["coins_001", "offer_one"], goods.Select(good => good.GetString("shortCode")));
        Assert.Equal("""{"shortCode":"coins_001","type":"CURRENCY","currency2Cost":25}""", goods[0].ToJson());
        // offer_one is stored with "disabled": false, and that member is dropped from what is
        // served.
        Assert.Null(goods[1]["disabled"]);
    }

    /// <summary>
    /// The expected key is the path to the faulty list with indexes from zero. The first case puts
    /// a known pack before the unknown one, so a check that stopped at the first entry would miss
    /// it.
    /// </summary>
    [SkippableTheory]
    [InlineData("""{"type": "boosterPack", "packList": ["default_gold", "default_tin"]}""", "virtualGoods.0.propertySet.config.products.0.packList", "names the unknown pack default_tin")]
    [InlineData("""{"type": "item", "itemList": ["ghost_item"]}""", "virtualGoods.0.propertySet.config.products.0.itemList", "names the unknown item ghost_item")]
    public void TheStartCheckRefusesContentsNamingUnknownPacksOrItems(string content, string key, string reason)
    {
        // The known packs and items come from the host's loaded configuration, here the small
        // items set of the constructor.
        var configuration = host.Content.Configuration;
        var goods = BackendJson.Parse("""{"virtualGoods": [{"shortCode": "offer_one", "type": "VGOOD", "propertySet": {"config": {"products": [""" + content + "]}}}]}");

        Assert.Equal((key, reason), VirtualGoodCatalogue.UnknownContent(goods, configuration));
    }

    /// <summary>
    /// Reads the repository's real catalogue file instead of the small one written by the
    /// constructor.
    /// </summary>
    [Fact]
    public void TheShippedGoodsReadAndNameOnlyShippedPacksAndItems()
    {
        var shipped = BackendJson.Parse(File.ReadAllText(Path.Combine(ShippedAssets.Backend, "catalogues", "virtualGoods.json")));

        Assert.Null(VirtualGoodCatalogue.Problem(shipped));
        // Counts the coin goods among those served, which excludes disabled ones; adding or
        // disabling a shipped coins_ good changes the number.
        Assert.Equal(4, VirtualGoodCatalogue.Served(shipped).Count(good => good.GetString("shortCode")!.StartsWith("coins_", StringComparison.Ordinal)));
    }

    // Thirteen days away is a pause; fifteen more make the next session a returning club's.
    [SkippableFact]
    public void ASessionBegunTwoWeeksAfterTheLastRecordsAReturningClubOnce()
    {
        // 13 days is under the limit, but this sign-in still counts as the latest session.
        clock.NowMs += 13 * 86_400_000L;
        client.Send("login-2", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        Assert.DoesNotContain(Triggers(client, "t1"), trigger => trigger.GetLong("trigger") == ShopModule.ClubReactivated);

        // The absence is measured from login-2, so it is 15 days and not the 28 since the account
        // was created.
        clock.NowMs += 15 * 86_400_000L;
        client.Send("login-3", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        // Four weeks of season costs also put the budget below zero, an event of its own.
        var returned = Assert.Single(Triggers(client, "t2"), trigger => trigger.GetLong("trigger") == ShopModule.ClubReactivated);
        // The event is trigger 10, stamped with the time of the returning sign-in.
        Assert.Equal((10L, 15L, clock.NowMs), (returned.GetLong("trigger")!.Value, returned.GetData("data")!.GetLong("daysAway")!.Value, returned.GetLong("when")!.Value));

        // No time has passed since login-3, so this sign-in must not add a second event.
        client.Send("login-4", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        Assert.Single(Triggers(client, "t3"), trigger => trigger.GetLong("trigger") == ShopModule.ClubReactivated);
        // The other account has not signed in again, so it has no such event even though the same
        // weeks went by.
        Assert.DoesNotContain(Triggers(other, "t4"), trigger => trigger.GetLong("trigger") == ShopModule.ClubReactivated);
    }

    [Fact]
    public void ABrokenPackListNamesThePlace()
    {
        // The problem is reported as a path and a reason; index 1 is the second product, whose 0.5
        // is not a whole number.
        Assert.Equal(("products.1.currency2Cost", "must be a whole number of at least 1"), CurrencyPackCatalogue.Problem(BackendJson.Parse(
            """{"products": [{"shortCode": "a", "currency1Cost": 10, "currency2Cost": 1}, {"shortCode": "b", "currency1Cost": 10, "currency2Cost": 0.5}]}""")));
        // For a repeated short code the later entry is the one named.
        Assert.Equal(("products.1.shortCode", "is listed twice"), CurrencyPackCatalogue.Problem(BackendJson.Parse(
            """{"products": [{"shortCode": "a", "currency1Cost": 10, "currency2Cost": 1}, {"shortCode": "a", "currency1Cost": 10, "currency2Cost": 1}]}""")));
    }

    /// <summary>
    /// The request id comes from the caller, who must pass a fresh one to see events recorded since
    /// the last call.
    /// </summary>
    private static List<BackendData> Triggers(TestClient who, string requestId) =>
        who.Event(requestId, "loadSpecialOfferTriggers", "").Data.GetData("scriptData")!.GetDataList("triggers")!;

    private static VerifiedPurchaseRecord Purchase(string playerId, long whenMs) => new()
    {
        PlayerId = playerId, ProductShortCode = "offer_one", TransactionId = "t-1", StoreType = "DesktopStandIn", Quantity = 1, WhenMs = whenMs,
    };

    private string AccountId(TestClient who) => AccountReads.AccountId(who, "id" + requests++);

    private (long Budget, long Coins) Balances(TestClient who) => AccountReads.Balances(who, "d" + requests++);

    /// <summary>
    /// Draws one request id for finding the account; the bookings themselves are read through the
    /// host.
    /// </summary>
    private List<BudgetBooking> Bookings(TestClient who) => AccountReads.Bookings(host, AccountReads.AccountId(who, "id" + requests++));
}
