/*
 * Sends purchase and consume requests to a complete in-process backend and reads the outcome back
 * as a client would. The constructor writes the assets, starts the host with one receipt key and
 * signs in two accounts. Each test then builds a request with Buy, usually around a receipt made
 * by signing Claims, sends it, and compares balances, inventory, bookings and the purchase list.
 * The manual clock and the request counter are shared by the helpers, so times are exact and
 * helper request ids stay distinct. A derived class supplies only the store kind.
 */
using System.Text.Json.Nodes;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Budget;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.LocalBackend.Modules.Player;
using Larkspire.LocalBackend.Modules.Shop;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Shop;

/// <summary>
/// Store purchases granted from signed receipts, once per transaction, and the held goods used up by the client.
/// Run on each store by <see cref="GoodsPurchaseOnSqliteTests"/> and <see cref="GoodsPurchaseOnPostgresTests"/>.
/// </summary>
public abstract class GoodsPurchaseTests : IDisposable
{
    /// <summary>
    /// Starting balances written into the newAccount property; expectations are expressed as
    /// offsets from them, so a refused purchase must leave exactly 1,000 and 50.
    /// </summary>
    private const long Budget = 1_000L;
    private const long Coins = 50L;

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    /// <summary>
    /// Stands still unless a test advances it, which lets buy times and point timestamps be
    /// compared for equality.
    /// </summary>
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    /// <summary>
    /// The signer whose public key is the one entry in the shop's StoreReceiptKeys.
    /// </summary>
    private readonly TestTokenSigner store = new();
    /// <summary>
    /// Its public key is not given to the host, so what it signs serves as a forged receipt.
    /// </summary>
    private readonly TestTokenSigner stranger = new();
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    /// <summary>
    /// Appended to a letter prefix by the helpers and then raised, so two helper calls do not share
    /// a request id.
    /// </summary>
    private int requests;

    protected GoodsPurchaseTests(StoreKind kind)
    {
        // The asset folder is filled before the host starts, because the host is handed it in its
        // options.
        assets.ShippedProperty("season");
        assets.ShippedProperty("seasonTemplate");
        assets.ShippedProperty("game");
        assets.ShippedProperty("League");
        assets.ShippedProperty("currencyPacks");
        assets.ShippedPropertySet("items");
        // The cost fields are what a purchase grants here: coins_001 adds 25 coins, coins_vip 5
        // coins and 300 points of currency5. The offer adds 2,000 budget, 40 coins, one pack and
        // one item, and coins_old exists to be refused as disabled.
        assets.Catalogue("virtualGoods.json", """
            {"virtualGoods": [
              {"shortCode": "coins_001", "type": "CURRENCY", "currency2Cost": 25},
              {"shortCode": "coins_old", "type": "CURRENCY", "currency2Cost": 10, "disabled": true},
              {"shortCode": "coins_vip", "type": "CURRENCY", "currency2Cost": 5, "currency5Cost": 300},
              {"shortCode": "offer_one", "type": "VGOOD", "currency1Cost": 2000, "currency2Cost": 40, "propertySet": {"config": {"isSpecialOffer": true,
                "products": [{"type": "currency2", "amount": 40}, {"type": "boosterPack", "packList": ["default_gold"]}, {"type": "item", "itemList": ["strength_boost_4"]}]}}}]}
            """);
        // With two dollar signs only doubled braces interpolate, so the single ones stay JSON:
        // {"currency1":1000,"currency2":50}.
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
            new PlayerModule(),
            world,
            new ClubModule(world),
            new BudgetModule(),
            new InventoryModule(world),
            new ShopModule(new ShopOptions { StoreReceiptKeys = [store.PublicKey] }));
        // Two device ids with different secrets give two separate accounts; the second one shows
        // what must not reach or be used by a stranger to the purchase.
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    /// <summary>
    /// The host goes first because it works on the data and asset folders, which are removed last.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        store.Dispose();
        stranger.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    // Asked again under a new request id, as a restarted client does, the transaction answers its grant and grants nothing more.
    [SkippableFact]
    public void AReceiptOfTheStoreGrantsTheGoodOnceAndItsBuyerGetsTheSameGrantAgain()
    {
        // Drops the pushes of the sign-in, so the push order checked below belongs to the
        // purchase.
        client.Sink.Clear();

        var bought = client.Send("b1", Buy("offer_one", "tx-1", store.Sign(Claims("offer_one", "tx-1"))));

        Assert.Null(bought.ErrorsJson);
        Assert.Equal("""{"boughtItems":[{"shortCode":"offer_one","quantity":1}],"currency1Added":2000,"currency2Added":40}""", Grant(bought));
        // 1,000 + 2,000 budget and 50 + 40 coins.
        Assert.Equal((Budget + 2_000, Coins + 40), Balances(client));
        Assert.Equal(["default_gold"], Inventory(client, "packs", "packId"));
        Assert.Equal(["strength_boost_4"], Inventory(client, "items", "itemId"));
        // Order matters: the pushes for the added pack and item come before the general inventory
        // update.
        Assert.Equal(["inventoryPacksAdded", "inventoryItemsAdded", "inventoryUpdated"],
            client.Sink.Pushes.Select(push => push.Code).Where(code => code!.StartsWith("inventory", StringComparison.Ordinal)));
        // Only the budget part of the grant is booked; the 40 coins add no second booking to this
        // list.
        var booking = Assert.Single(Bookings(client));
        Assert.Equal(("investments", GoodsPurchase.BudgetReason), (booking.Category, booking.Reason));
        var purchase = Assert.Single(ScriptList(client, "getVerifiedPurchases", "purchases"));
        Assert.Equal(("offer_one", "tx-1", "DesktopStandIn"), (purchase.GetString("productShortCode"), purchase.GetString("transactionId"), purchase.GetString("storeType")));
        // Buying the special offer also records an offer event, trigger 9, carrying the good's
        // short code.
        var bought9 = Assert.Single(ScriptList(client, "loadSpecialOfferTriggers", "triggers"));
        Assert.Equal((9L, "offer_one"), (bought9.GetLong("trigger")!.Value, bought9.GetData("data")!.GetString("shortCode")));
        // Nothing stored a history entry for the offer beforehand, so the purchase creates one
        // with a first-seen time of 0 and the current time as buy time.
        var history = client.Event("h" + requests++, "getPlayerOfferHistory").Data.GetData("scriptData")!.GetData("offerHistory")!.GetData("offer_one")!;
        Assert.Equal((0L, clock.NowMs), (history.GetLong("firstSeenAt")!.Value, history.GetLong("buyTime")!.Value));

        var again = client.Send("b2", Buy("offer_one", "tx-1", store.Sign(Claims("offer_one", "tx-1"))));

        // Compares the grant members alone, since the two replies answer different request ids.
        Assert.Equal(Grant(bought), Grant(again));
        Assert.Equal((Budget + 2_000, Coins + 40), Balances(client));
        Assert.Single(ScriptList(client, "getVerifiedPurchases", "purchases"));
    }

    // A history entry stored with a buy time of 0 counts as never bought: the purchase sets it, so the offer leaves the shop.
    [SkippableFact]
    public void APurchaseSetsTheBuyTimeOfAnEntryStoredWithZero()
    {
        var account = AccountId(client);
        // The block commits and disposes the seeding transaction before the purchase is sent, so
        // the purchase finds the stored entry.
        using (var transaction = host.Store.Begin())
        {
            var history = new OfferHistoryRecord();
            history.Entries["offer_one"] = new OfferHistoryEntry { FirstSeenAt = clock.NowMs, BuyTime = 0 };
            // The account id serves both as the record's key and as its owner.
            transaction.Put(PlayerModule.OfferHistories, account, account, history);
            transaction.Commit();
        }

        Assert.Null(client.Send("b1", Buy("offer_one", "tx-0", store.Sign(Claims("offer_one", "tx-0")))).ErrorsJson);

        var entry = client.Event("h" + requests++, "getPlayerOfferHistory").Data.GetData("scriptData")!.GetData("offerHistory")!.GetData("offer_one")!;
        Assert.Equal(clock.NowMs, entry.GetLong("buyTime"));
    }

    // The shipped points decay one a day: a day after the first grant 299 are left, and the second grant is added to those.
    [SkippableFact]
    public void AGoodsVipPointsAreAddedAfterTheStoredPointsDecayedAndTheirTimeIsStamped()
    {
        var bought = client.Send("v1", Buy("coins_vip", "tx-v1", store.Sign(Claims("coins_vip", "tx-v1"))));

        Assert.Null(bought.ErrorsJson);
        Assert.Equal(300L, bought.Data.GetLong("currency5Added"));
        Assert.Equal((300L, clock.NowMs), VipBalance(client));

        // One day in milliseconds, enough for the 300 points to decay to 299.
        clock.Advance(86_400_000);
        client.Send("v2", Buy("coins_vip", "tx-v2", store.Sign(Claims("coins_vip", "tx-v2"))));
        // Repeats tx-v2 under a new request id, so it must add neither points nor coins.
        client.Send("v3", Buy("coins_vip", "tx-v2", store.Sign(Claims("coins_vip", "tx-v2"))));

        // 299 + 300 = 599; a second grant of tx-v2 would have made it 899.
        Assert.Equal((599L, clock.NowMs), VipBalance(client));
        // Two granted transactions of 5 coins each make 10, although three requests were sent.
        Assert.Equal((Budget, Coins + 10), Balances(client));
    }

    /// <summary>
    /// The first value names a case in the test's switch, the second is the error expected for it.
    /// The refusal names the field at fault: the receipt, the product id for a disabled good, or
    /// the store type.
    /// </summary>
    public static TheoryData<string, string> RefusedPurchases => new()
    {
        { "forged", """{"receipt":"INVALID"}""" },
        { "other product", """{"receipt":"INVALID"}""" },
        { "other transaction", """{"receipt":"INVALID"}""" },
        { "other issuer", """{"receipt":"INVALID"}""" },
        { "version 2", """{"receipt":"INVALID"}""" },
        { "no payload", """{"receipt":"INVALID"}""" },
        { "disabled good", """{"productId":"INVALID"}""" },
        { "other store", """{"storeType":"INVALID"}""" },
    };

    [SkippableTheory]
    [MemberData(nameof(RefusedPurchases))]
    public void AReceiptThatIsNotTheStoresForThisTransactionAndAnEnabledGoodGrantsNothing(string receipt, string refusal)
    {
        // Each case departs from a valid purchase in one respect. The disabled good and the last
        // arm, which serves "other store", carry properly signed and matching receipts, so they
        // are refused for the good and the store type alone.
        var request = receipt switch
        {
            "forged" => Buy("coins_001", "tx-2", stranger.Sign(Claims("coins_001", "tx-2"))),
            "other product" => Buy("coins_001", "tx-2", store.Sign(Claims("offer_one", "tx-2"))),
            "other transaction" => Buy("coins_001", "tx-2", store.Sign(Claims("coins_001", "tx-3"))),
            "other issuer" => Buy("coins_001", "tx-2", store.Sign(Claims("coins_001", "tx-2", issuer: SocialTokenVerifier.Issuer))),
            "version 2" => Buy("coins_001", "tx-2", store.Sign(Claims("coins_001", "tx-2", version: 2))),
            "no payload" => Buy("coins_001", "tx-2", null),
            "disabled good" => Buy("coins_old", "tx-2", store.Sign(Claims("coins_old", "tx-2"))),
            _ => Buy("coins_001", "tx-2", store.Sign(Claims("coins_001", "tx-2")), storeType: "GooglePlay"),
        };

        var bought = client.Send("r" + requests++, request);

        // Trimming the outer braces leaves "receipt":"INVALID", which is also found when the
        // errors object holds further members.
        Assert.Contains(refusal.Trim('{', '}'), bought.ErrorsJson, StringComparison.Ordinal);
        Assert.Equal((Budget, Coins), Balances(client));
        Assert.Empty(ScriptList(client, "getVerifiedPurchases", "purchases"));
    }

    /// <summary>
    /// The receipt is valid and matches the request both times; what refuses the second account is
    /// that the transaction has already been granted to the first.
    /// </summary>
    [SkippableFact]
    public void ATransactionGrantedToOneAccountIsRefusedToAnother()
    {
        var receipt = store.Sign(Claims("coins_001", "tx-4"));
        client.Send("b1", Buy("coins_001", "tx-4", receipt));

        var replayed = other.Send("b2", Buy("coins_001", "tx-4", receipt));

        Assert.Contains("\"receipt\":\"INVALID\"", replayed.ErrorsJson, StringComparison.Ordinal);
        Assert.Equal((Budget, Coins), Balances(other));
        Assert.Equal((Budget, Coins + 25), Balances(client));
    }

    // The purchase granted the good's worth; consuming only uses up what is held.
    [SkippableFact]
    public void ConsumingUsesUpHeldGoodsGrantsNothingAndRefusesMoreThanHeld()
    {
        // Two transactions of the same good leave the account holding two of it.
        client.Send("b1", Buy("coins_001", "tx-5", store.Sign(Claims("coins_001", "tx-5"))));
        client.Send("b2", Buy("coins_001", "tx-6", store.Sign(Claims("coins_001", "tx-6"))));

        // A request for 3 with 2 held is refused as a whole; the consume of 2 further down
        // succeeds only because this one took nothing.
        Assert.Contains("\"shortCode\":\"INVALID\"", Consume(client, "coins_001", 3).ErrorsJson, StringComparison.Ordinal);
        // The other account holds none, so even the default quantity is too much.
        Assert.Contains("\"shortCode\":\"INVALID\"", Consume(other, "coins_001", null).ErrorsJson, StringComparison.Ordinal);
        Assert.Null(Consume(client, "coins_001", 2).ErrorsJson);
        Assert.Contains("\"shortCode\":\"INVALID\"", Consume(client, "coins_001", null).ErrorsJson, StringComparison.Ordinal);
        // 50 + 25 + 25 coins from the two purchases, unchanged by the consuming.
        Assert.Equal((Budget, Coins + 50), Balances(client));
    }

    /// <summary>
    /// With a single good held, the first consume without a quantity succeeds and the second is
    /// refused, which pins the default to one.
    /// </summary>
    [SkippableFact]
    public void AGoodBoughtOnceIsConsumedWithTheDefaultQuantityOfOne()
    {
        client.Send("b1", Buy("coins_001", "tx-7", store.Sign(Claims("coins_001", "tx-7"))));

        Assert.Null(Consume(client, "coins_001", null).ErrorsJson);
        Assert.Contains("\"shortCode\":\"INVALID\"", Consume(client, "coins_001", null).ErrorsJson, StringComparison.Ordinal);
    }

    // Named by the store's key whoever signs, so a forged receipt is one whose signature does not hold.
    private JsonObject Claims(string productId, string transactionId, string issuer = StoreReceiptVerifier.Issuer, int version = 1) => new()
    {
        ["v"] = version,
        ["iss"] = issuer,
        ["kid"] = SignedEnvelope.KidOf(store.PublicKey),
        ["productId"] = productId,
        ["transactionId"] = transactionId,
        ["purchaseTimeUtcMs"] = TestBackend.StartMs,
    };

    /// <summary>
    /// A null receipt still sends a receipt object, only an empty one without a payload, which is
    /// the "no payload" case.
    /// </summary>
    private static string Buy(string productId, string transactionId, string? receipt, string storeType = "DesktopStandIn")
    {
        var request = new JsonObject
        {
            ["requestType"] = "BuyVirtualGoodsRequest",
            ["storeType"] = storeType,
            ["productId"] = productId,
            ["transactionId"] = transactionId,
            ["receipt"] = receipt is null ? new JsonObject() : new JsonObject { ["payload"] = receipt },
        };
        return request.ToJsonString();
    }

    /// <summary>
    /// Reduces a reply to its bought items and added currencies, in the order the reply has them,
    /// so that it can be compared as text.
    /// </summary>
    private static string Grant(Outbound reply)
    {
        var node = JsonNode.Parse(reply.Text!)!.AsObject();
        // The values are cloned because a JsonNode that already has a parent cannot be added to
        // another object.
        return new JsonObject(node.Where(pair => pair.Key is "boughtItems" or "currency1Added" or "currency2Added")
            .Select(pair => KeyValuePair.Create(pair.Key, pair.Value?.DeepClone()))).ToJsonString();
    }

    /// <summary>
    /// The quantity is left out of the request when null, so that the backend's own default
    /// applies.
    /// </summary>
    private Outbound Consume(TestClient who, string shortCode, long? quantity)
    {
        var request = new JsonObject { ["requestType"] = "ConsumeVirtualGoodRequest", ["shortCode"] = shortCode };
        if (quantity is { } value)
            request["quantity"] = value;
        return who.Send("c" + requests++, request.ToJsonString());
    }

    /// <summary>
    /// Meant for events that must succeed: a reply without script data ends the test with a null
    /// reference.
    /// </summary>
    private List<BackendData> ScriptList(TestClient who, string eventKey, string list) =>
        who.Event("s" + requests++, eventKey).Data.GetData("scriptData")!.GetDataList(list)!;

    /// <summary>
    /// The caller's account id is fetched by a request of its own while the arguments are built,
    /// and is sent as myPlayerId.
    /// </summary>
    private List<string?> Inventory(TestClient who, string list, string key) =>
        who.Event("i" + requests++, "getInventory", $"\"myPlayerId\":\"{AccountId(who)}\"").Data.GetData("scriptData")!.GetData("inventory")!
            .GetDataList(list)!.Select(entry => entry.GetString(key)).ToList();

    private string AccountId(TestClient who) => AccountReads.AccountId(who, "id" + requests++);

    private (long Budget, long Coins) Balances(TestClient who) => AccountReads.Balances(who, "d" + requests++);

    /// <summary>
    /// The points are a plain member of the account details, but the time they were set is in the
    /// script data; a missing one throws.
    /// </summary>
    private (long Points, long SetAt) VipBalance(TestClient who)
    {
        var details = who.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data;
        return (details.GetLong("currency5")!.Value, details.GetData("scriptData")!.GetLong("currency5UpdateTimestamp")!.Value);
    }

    /// <summary>
    /// Finds the account id through the client, then reads the bookings through the host.
    /// </summary>
    private List<BudgetBooking> Bookings(TestClient who) => AccountReads.Bookings(host, AccountReads.AccountId(who, "id" + requests++));
}
