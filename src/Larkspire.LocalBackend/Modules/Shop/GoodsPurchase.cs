/*
 * Exchanges a verified store receipt for goods and keeps count of the goods held. Buy checks the
 * receipt, then looks for a stored redemption of the transaction, and only without one does it
 * call Grant and store the resulting reply. Grant credits currencies, hands out packs and items,
 * raises the held quantity and marks special offers as bought. Consume later lowers that held
 * quantity and touches nothing else. The stored changes go through the request's transaction, so
 * redemption and grant belong together.
 */
using System.Security.Cryptography;
using System.Text;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.LocalBackend.Modules.Player;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Shop;

/// <summary>
/// A paid store transaction turned into goods, once: the receipt must be the store's and name the product and
/// transaction asked for; the grant is stored with the transaction, so the buyer asking again gets the same grant
/// (a restarted client can close its store transaction) and nobody gets it twice.
/// </summary>
public sealed class GoodsPurchase
{
    public const string Source = "special_offer";
    public const string BudgetCategory = "investments";
    public const string BudgetReason = "virtual_good_bought";
    public const int VirtualGoodBought = 9;
    public const string PacksAdded = "inventoryPacksAdded";
    public const string ItemsAdded = "inventoryItemsAdded";

    /// <summary>
    /// Keyed by RedemptionKey; an entry means that the transaction has been granted, and its Reply
    /// holds the JSON to answer with again.
    /// </summary>
    public static readonly DocumentCollection<StoreRedemptionRecord> Redemptions = new("storeRedemptions");

    /// <summary>
    /// Keyed by HeldKey, one entry per account and short code. Hold raises the quantity, and
    /// Consume lowers it and deletes the entry at zero.
    /// </summary>
    public static readonly DocumentCollection<HeldGoodRecord> HeldGoods = new("heldGoods");

    // The account currencies a good can grant, with the ledger's currency and the budget's booking.
    private static readonly (int Currency, string Key)[] Currencies =
    [
        (AccountLedger.Budget, "currency1"),
        (AccountLedger.Coins, "currency2"),
        (AccountLedger.ManagerPoints, "currency4"),
    ];

    // VIP points are granted apart: their decay is settled before the credit.
    private const string VipPointsKey = "currency5";

    private readonly StoreReceiptVerifier verifier;

    public GoodsPurchase(StoreReceiptVerifier verifier) => this.verifier = verifier;

    public void Buy(RequestContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.Attributes.Text(WireKeys.StoreType, AttributeReader.DefaultIdTextLength) != BuyVirtualGoodsRequest.DesktopStoreType)
            throw new RequestRefusal(BackendErrors.InvalidAttribute(WireKeys.StoreType));
        var productId = context.Attributes.Text(WireKeys.ProductId, StoreReceiptVerifier.MaxIdLength);
        var transactionId = context.Attributes.Text(WireKeys.TransactionId, StoreReceiptVerifier.MaxIdLength);
        var payload = context.Attributes.OptionalObject(WireKeys.Receipt)?.GetString("payload");
        // The product and transaction ids sent must equal those in the receipt, so a receipt for
        // one product cannot buy another.
        if (verifier.Check(payload) is not { } receipt || receipt.ProductId != productId || receipt.TransactionId != transactionId)
            throw InvalidReceipt();

        // This lookup must stay ahead of the catalogue: a repeated request is answered from the
        // stored reply even if the good has since changed or gone.
        var key = RedemptionKey(transactionId);
        if (context.Transaction.Get(Redemptions, key) is { } redeemed)
        {
            // A transaction redeemed by another account gets the same refusal as a bad receipt.
            if (redeemed.AccountId != context.PlayerId)
                throw InvalidReceipt();
            CopyInto(context.Reply, BackendJson.Parse(redeemed.Reply));
            return;
        }

        // A missing catalogue is a fault of the server's configuration and throws, while an
        // unknown product is refused as the request's error.
        var catalogue = context.Configuration.FindCatalogue(VirtualGoodCatalogue.Name) ?? throw new InvalidDataException("The virtual goods are not served.");
        var good = VirtualGoodCatalogue.Find(catalogue, productId) ?? throw new RequestRefusal(BackendErrors.InvalidAttribute(WireKeys.ProductId));
        // The reply is stored as JSON along with the grant. If the redemption were not put in the
        // same transaction, asking again would grant the goods a second time.
        var reply = Grant(context, good, productId);
        context.Transaction.Put(Redemptions, key, context.PlayerId, new StoreRedemptionRecord
        {
            AccountId = context.PlayerId, StoreType = BuyVirtualGoodsRequest.DesktopStoreType, TransactionId = transactionId, Reply = reply.ToJson(),
        });
        context.Transaction.Put(ShopModule.Purchases, context.Ids.NewId(), context.PlayerId, new VerifiedPurchaseRecord
        {
            PlayerId = context.PlayerId, ProductShortCode = productId, TransactionId = transactionId,
            StoreType = BuyVirtualGoodsRequest.DesktopStoreType, Quantity = 1, WhenMs = context.NowMs,
        });
        // The first answer passes through CopyInto just as a repeated one does, so both carry the
        // same keys.
        CopyInto(context.Reply, reply);
    }

    /// <summary>Uses up held goods; what they stand for was granted with the purchase.</summary>
    public static void Consume(RequestContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var shortCode = context.Attributes.Text(WireKeys.ShortCode, AttributeReader.DefaultIdTextLength);
        // A missing quantity means 1. Anything below 1 is refused, since subtracting a negative
        // number would add goods.
        var quantity = context.Attributes.OptionalNumber(WireKeys.Quantity) ?? 1;
        var key = HeldKey(context.PlayerId, shortCode);
        if (quantity < 1 || context.Transaction.Get(HeldGoods, key) is not { } held || held.Quantity < quantity)
            throw new RequestRefusal(BackendErrors.InvalidAttribute(WireKeys.ShortCode));
        held.Quantity -= quantity;
        // With 3 held, using 2 stores 1; using the last one deletes the entry, so a stored entry
        // left by this method has a positive quantity.
        if (held.Quantity == 0)
            context.Transaction.Delete(HeldGoods, key);
        else
            context.Transaction.Put(HeldGoods, key, context.PlayerId, held);
    }

    private static RequestData Grant(RequestContext context, BackendData good, string shortCode)
    {
        var account = AccountsModule.Own(context);
        var reply = new RequestData().AddObjectList("boughtItems", [new RequestData().AddString(WireKeys.ShortCode, shortCode).AddNumber(WireKeys.Quantity, 1)]);
        foreach (var (currency, key) in Currencies)
        {
            // The good's "Cost" fields are amounts to grant here, not a price: "currency2Cost" of
            // 500 credits 500 coins and puts "currency2Added" 500 into the reply. A missing, zero
            // or negative amount grants nothing and leaves its key out.
            if (good.GetLong(key + "Cost") is not { } amount || amount <= 0)
                continue;
            // Only budget credits carry a category and a reason; coins and manager points pass
            // null for both.
            AccountLedger.Credit(context, account, currency, amount, currency == AccountLedger.Budget ? BudgetCategory : null,
                currency == AccountLedger.Budget ? BudgetReason : null);
            reply.AddNumber(key + "Added", amount);
        }

        // The key must match the one CopyInto appends, or the points would be granted without
        // appearing in the answer.
        if (good.GetLong(VipPointsKey + "Cost") is { } points && points > 0)
        {
            VipPoints.Grant(context, account, points);
            reply.AddNumber(VipPointsKey + "Added", points);
        }

        // A good without a property set or config still grants its currencies; its contents then
        // count as an empty list.
        var config = good.GetData("propertySet")?.GetData("config");
        GrantContents(context, config?.GetDataList("products") ?? []);
        Hold(context, shortCode);
        // Comparing with true treats a missing flag as no special offer.
        if (config?.GetBoolean("isSpecialOffer") == true)
            MarkBought(context, shortCode);
        ShopModule.RecordEvent(context.Transaction, context.Ids, context.PlayerId, VirtualGoodBought, new RequestData().AddString(WireKeys.ShortCode, shortCode),
            context.NowMs);
        return reply;
    }

    // Currency blocks show what the good's costs grant; packs and items are added here.
    private static void GrantContents(RequestContext context, IReadOnlyList<BackendData> contents)
    {
        // Contents of other types, and entries without a list, add nothing. Ids are not merged, so
        // an item listed twice becomes two owned records with separate ids.
        var packs = contents.Where(content => content.GetString("type") == "boosterPack").SelectMany(content => content.GetStringList("packList") ?? []).ToList();
        var items = contents.Where(content => content.GetString("type") == "item").SelectMany(content => content.GetStringList("itemList") ?? []).ToList();
        InventoryModule.GrantPacks(context, context.PlayerId, packs, Source);
        foreach (var itemId in items)
        {
            var id = context.Ids.NewId();
            context.Transaction.Put(InventoryModule.OwnedItems, id, context.PlayerId,
                new OwnedItemRecord { Id = id, PlayerId = context.PlayerId, ItemId = itemId, Source = Source, AddedMs = context.NowMs });
        }

        if (packs.Count > 0)
            context.Outbox.QueueScript(context.PlayerId, PacksAdded, new RequestData());
        if (items.Count > 0)
            context.Outbox.QueueScript(context.PlayerId, ItemsAdded, new RequestData());
        // The inventory is put together after the packs and items were added to the transaction,
        // so this line must stay below the grants. A good that holds currency alone queues no
        // message here.
        if (packs.Count + items.Count > 0)
            context.Outbox.QueueScript(context.PlayerId, ItemUse.InventoryUpdated, InventoryWire.Record(context.Transaction, context.PlayerId), context.PlayerId);
    }

    private static void Hold(RequestContext context, string shortCode)
    {
        var key = HeldKey(context.PlayerId, shortCode);
        // Buying the same good again raises the quantity of the existing entry instead of adding
        // another.
        var held = context.Transaction.Get(HeldGoods, key) ?? new HeldGoodRecord { ShortCode = shortCode };
        held.Quantity++;
        context.Transaction.Put(HeldGoods, key, context.PlayerId, held);
    }

    // The purchase time of an offer comes from a verified purchase alone; a first sighting not yet reported stays 0.
    private static void MarkBought(RequestContext context, string shortCode)
    {
        // A missing history or entry is created, so the purchase is recorded even for an offer
        // with no earlier sighting. Buying the offer again keeps the first positive purchase time.
        var history = context.Transaction.Get(PlayerModule.OfferHistories, context.PlayerId) ?? new OfferHistoryRecord();
        var entry = history.Entries.GetValueOrDefault(shortCode) ?? new OfferHistoryEntry();
        // A stored 0 is no purchase either: left at 0, the bought offer would be on sale again at the next login.
        if (entry.BuyTime is not > 0)
            entry.BuyTime = context.NowMs;
        history.Entries[shortCode] = entry;
        context.Transaction.Put(PlayerModule.OfferHistories, context.PlayerId, context.PlayerId, history);
    }

    /// <summary>
    /// Copies known keys only. A new kind of "Added" amount must be listed in Currencies or
    /// appended here, or it is granted and stored but missing from the answer.
    /// </summary>
    private static void CopyInto(RequestData reply, BackendData granted)
    {
        reply.AddObjectList("boughtItems", granted.GetDataList("boughtItems") ?? []);
        foreach (var key in Currencies.Select(currency => currency.Key).Append(VipPointsKey))
        {
            if (granted.GetLong(key + "Added") is { } added)
                reply.AddNumber(key + "Added", added);
        }
    }

    private static RequestRefusal InvalidReceipt() => new(BackendErrors.InvalidAttribute(WireKeys.Receipt));

    // Transaction ids are the store's text: stored under a digest, so no id of theirs is a key of ours.
    private static string RedemptionKey(string transactionId) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(BuyVirtualGoodsRequest.DesktopStoreType + "\n" + transactionId)));

    /// <summary>
    /// Account and short code together keep the same good apart for different accounts, and Hold
    /// and Consume must build the key alike.
    /// </summary>
    private static string HeldKey(string accountId, string shortCode) => accountId + "/" + shortCode;
}
