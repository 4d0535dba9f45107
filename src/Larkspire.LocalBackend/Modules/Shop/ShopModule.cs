/*
 * Connects the shop to the backend's requests, events and sign-ins. Register hands the registry
 * the stored collections, the catalogue checks and the handlers; each handler then works on its
 * RequestContext, reading and writing through that context's transaction. Buying and consuming
 * goods is delegated to GoodsPurchase, while the listings and the coin exchange are handled here.
 * Offer events arrive through RecordEvent, called by the sign-in hook below and by OfferTriggers,
 * and are read back by LoadSpecialOfferTriggers.
 */
using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Shop;

/// <summary>
/// The shop's backend side: the goods list, store purchases and their consumption, the purchase history, the offer
/// events and the coin exchange. Prices come from the
/// backend's own catalogue, the buyer from the session; the balances move through the ledger in the request's
/// transaction, so a refusal leaves both as they were.
/// </summary>
public sealed class ShopModule : IBackendModule
{
    /// <summary>
    /// The quoted T and Z are literal characters, so the time must already be in UTC. Seconds are
    /// dropped: 90,000 ms gives 1970-01-01T00:01Z.
    /// </summary>
    public const string WhenFormat = "yyyy-MM-dd'T'HH:mm'Z'";
    public const string ExchangeReason = "currency_pack_bought";
    public const string ExchangeCategory = "investments";

    public static readonly DocumentCollection<VerifiedPurchaseRecord> Purchases = new("verifiedPurchases") { KeepsInsertOrder = true };

    public static readonly DocumentCollection<OfferEventRecord> OfferEvents = new("specialOfferEvents") { KeepsInsertOrder = true };

    public static readonly DocumentCollection<ShopVisitRecord> Visits = new("shopVisits");

    /// <summary>
    /// Stored in the same Trigger field as the OfferTriggers numbers 2 to 8, so it must differ from
    /// them.
    /// </summary>
    public const int ClubReactivated = 10;
    /// <summary>
    /// 14 days are 1,209,600,000 ms.
    /// </summary>
    public const long ReactivationAwayMs = 14 * 86_400_000L;

    private readonly GoodsPurchase purchase;

    /// <summary>
    /// Without options the verifier gets an empty key list, so no store receipt can pass its check.
    /// </summary>
    public ShopModule(ShopOptions? options = null) =>
        purchase = new GoodsPurchase(new StoreReceiptVerifier((options ?? new ShopOptions()).StoreReceiptKeys));

    public string Name => "Shop";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Purchases);
        registry.Collection(OfferEvents);
        registry.Collection(Visits);
        registry.Collection(GoodsPurchase.Redemptions);
        registry.Collection(GoodsPurchase.HeldGoods);
        registry.Collection(OfferTriggers.Deficits);
        // This hook reads and writes the Deficits collection, which is why that collection is
        // registered here too.
        registry.BudgetBooked(OfferTriggers.BudgetBooked);
        registry.SignedIn(RecordReturn);
        registry.Property(CurrencyPackCatalogue.Property, new DocumentSchema().Whole(CurrencyPackCatalogue.Problem));
        // Whole checks the goods document by itself; Across compares its contents with the item
        // catalogue, which takes the full configuration.
        registry.Catalogue(VirtualGoodCatalogue.Name, new DocumentSchema().Whole(VirtualGoodCatalogue.Problem).Across(VirtualGoodCatalogue.UnknownContent));
        registry.Request(RequestTypes.ListVirtualGoods, ListVirtualGoods);
        registry.Request(RequestTypes.BuyVirtualGoods, purchase.Buy);
        registry.Request(RequestTypes.ConsumeVirtualGood, GoodsPurchase.Consume);
        registry.Event("getVerifiedPurchases", GetVerifiedPurchases);
        registry.Event("loadSpecialOfferTriggers", LoadSpecialOfferTriggers);
        registry.Event("buyCurrencyPack", BuyCurrencyPack);
    }

    /// <summary>The time form of the purchase history's "when", in UTC.</summary>
    public static string When(long ms) =>
        DateTimeOffset.FromUnixTimeMilliseconds(ms).UtcDateTime.ToString(WhenFormat, CultureInfo.InvariantCulture);

    /// <summary>Records an event a special offer may wait for, owned by the account it happened to.</summary>
    public static void RecordEvent(StoreTransaction transaction, ObjectIdGenerator ids, string accountId, int trigger, BackendData data, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(ids);
        // The id is drawn before the other overload checks whether events are kept, so one is used
        // up even when nothing is stored.
        RecordEvent(transaction, ids.NewId(), accountId, trigger, data, nowMs);
    }

    /// <summary>Records an event under an id of its own; a backend without the shop keeps none.</summary>
    public static void RecordEvent(StoreTransaction transaction, string id, string accountId, int trigger, BackendData data, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(data);
        // Lets other modules report events without first asking whether the shop is registered.
        if (!transaction.Keeps(OfferEvents))
            return;
        // The details are kept as JSON text and parsed again when the triggers are loaded.
        transaction.Put(OfferEvents, id, accountId, new OfferEventRecord { Trigger = trigger, WhenMs = nowMs, Data = data.ToJson() });
    }

    // A session begun 14 days or more after the one before makes the club a returning one.
    private static void RecordReturn(RequestContext context, string accountId)
    {
        // Read before the Put below replaces it, or the time away would always be zero. A first
        // sign-in finds no visit and records no event; an absence of exactly 14 days does count.
        var visit = context.Transaction.Get(Visits, accountId);
        if (visit is not null && context.NowMs - visit.LastSeenMs >= ReactivationAwayMs)
        {
            // Whole days only, rounded down: 15 days and 20 hours away give 15. The condition
            // above keeps it at 14 or more.
            var daysAway = (context.NowMs - visit.LastSeenMs) / 86_400_000L;
            RecordEvent(context.Transaction, context.Ids, accountId, ClubReactivated, new RequestData().AddNumber("daysAway", daysAway), context.NowMs);
        }

        // Written at every sign-in, returning or not, so the next absence is measured from this
        // one.
        context.Transaction.Put(Visits, accountId, accountId, new ShopVisitRecord { LastSeenMs = context.NowMs });
    }

    private static void ListVirtualGoods(RequestContext context)
    {
        // A missing catalogue is a fault of the configuration and not of the request, hence no
        // RequestRefusal.
        var catalogue = context.Configuration.FindCatalogue(VirtualGoodCatalogue.Name) ?? throw new InvalidDataException("The virtual goods are not served.");
        context.Reply.AddObjectList("virtualGoods", VirtualGoodCatalogue.Served(catalogue));
    }

    private static void GetVerifiedPurchases(RequestContext context)
    {
        // The owner comes from the session, so a client cannot ask for another account's
        // purchases. The time goes out as text here, unlike the triggers' "when".
        var purchases = context.Transaction.FindByOwner(Purchases, context.PlayerId).Select(document => (BackendData?)new RequestData()
            .AddObject("_id", Oid(document.Id)).AddString("playerId", document.Record.PlayerId).AddString("productShortCode", document.Record.ProductShortCode)
            .AddString("transactionId", document.Record.TransactionId).AddString("storeType", document.Record.StoreType)
            .AddNumber("quantity", document.Record.Quantity).AddString("when", When(document.Record.WhenMs)));
        context.ScriptData.AddObjectList("purchases", purchases);
    }

    private static void LoadSpecialOfferTriggers(RequestContext context)
    {
        // "when" stays a number of milliseconds here, and "data" is sent as an object, not as the
        // stored text.
        var triggers = context.Transaction.FindByOwner(OfferEvents, context.PlayerId).Select(document => (BackendData?)new RequestData()
            .AddObject("_id", Oid(document.Id)).AddNumber("trigger", document.Record.Trigger).AddNumber("when", document.Record.WhenMs)
            .AddObject("data", BackendJson.Parse(document.Record.Data)));
        context.ScriptData.AddObjectList("triggers", triggers);
    }

    private static void BuyCurrencyPack(RequestContext context)
    {
        var shortCode = context.Attributes.Text("shortCode", AttributeReader.DefaultIdTextLength);
        // The client names only the pack; both amounts come from the catalogue. An unknown code is
        // refused before any balance is touched.
        var pack = Catalogue(context.Configuration).Find(shortCode) ?? throw new RequestRefusal(BackendErrors.InvalidAttribute("shortCode"));
        var account = AccountBook.Find(context, context.PlayerId) ?? throw new RequestRefusal(BackendErrors.NotAuthorized());
        // Coins are taken before budget is given, both on the same account record and in one
        // transaction. Only the budget side carries a category and a reason.
        AccountLedger.Debit(context, account, AccountLedger.Coins, pack.Coins);
        AccountLedger.Credit(context, account, AccountLedger.Budget, pack.Budget, ExchangeCategory, ExchangeReason);
    }

    /// <summary>
    /// Reads the pack list from the configuration on each call, so nothing is cached between
    /// requests.
    /// </summary>
    private static CurrencyPackCatalogue Catalogue(ConfigurationCatalogue configuration) =>
        configuration.FindProperty(CurrencyPackCatalogue.Property) is { } document
            ? CurrencyPackCatalogue.Read(document)
            : throw new InvalidDataException("The currency packs are not served.");

    /// <summary>
    /// Wraps an id as {"$oid": "..."}, the form both listings use for "_id".
    /// </summary>
    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);
}
