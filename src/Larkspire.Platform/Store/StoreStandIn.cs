/*
 * Runs a whole purchase cycle against a game's listener. Initialize comes first, since it keeps
 * the listener and builds the products. InitiatePurchase then makes its checks and asks through a
 * prompt; on Pay, a receipt is signed, saved as an open transaction and handed to the listener.
 * That transaction stays open until the listener answers Complete or ConfirmPendingPurchase is
 * called; until then it blocks another purchase of the same product and is handed over again after
 * the next successful initialisation.
 */
using System.Text.Json.Nodes;
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Store;

/// <summary>
/// The in-app store on the desktop: titles and prices from the store catalogue, a payment sheet through the prompt
/// service, and receipts signed with this installation's key, which the backend verifies. No money is charged.
/// </summary>
public sealed class StoreStandIn : IInAppStore, IStoreController
{
    public const string Name = "store";
    public const string Issuer = "larkspire-store-standin";
    public const string Pay = "Pay";
    public const string Cancel = "Cancel";
    public const string Decline = "Decline";
    public const string NoMoneyLine = "Test store: no money is charged";

    /// <summary>An initialisation failure reason by name: the store answers with it.</summary>
    public const string InitFailsSwitch = "store.initFails";

    /// <summary>True: the store answers initialised, without a product collection.</summary>
    public const string NoProductsSwitch = "store.noProducts";

    /// <summary>3, 6 or 7 (or their names): every purchase fails so, without a sheet.</summary>
    public const string PurchaseFailsSwitch = "store.purchaseFails";

    /// <summary>
    /// A switch value that parses to a reason outside this list is ignored, and the purchase goes
    /// on to the sheet.
    /// </summary>
    private static readonly PurchaseFailureReason[] ForcedFailures =
        [PurchaseFailureReason.SignatureInvalid, PurchaseFailureReason.DuplicateTransaction, PurchaseFailureReason.Unknown];

    private readonly StandInEnvironment environment;
    private readonly StoreCatalogue catalogue;
    private readonly EnvelopeSigner signer;
    /// <summary>
    /// Purchases paid for but not yet closed; being saved in a folder, they outlast the process.
    /// </summary>
    private readonly OpenTransactions open;
    /// <summary>
    /// Null until Initialize; InitiatePurchase throws while it is.
    /// </summary>
    private IStoreListener? listener;
    /// <summary>
    /// Null until an initialisation succeeds, and also when the no-products switch is on.
    /// </summary>
    private StandInStoreProducts? products;
    /// <summary>
    /// True from the request for a sheet until its answer. It covers the whole store, so a second
    /// purchase fails meanwhile, whatever its product.
    /// </summary>
    private bool sheetUp;

    public StoreStandIn(StandInEnvironment environment, StoreCatalogue catalogue, EnvelopeSigner? signer = null)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(catalogue);
        this.environment = environment;
        this.catalogue = catalogue;
        this.signer = signer ?? EnvelopeSigner.ForStandIn(environment.Storage, Name);
        open = new OpenTransactions(Path.Combine(environment.Storage.FolderOf(Name), "open"));
    }

    /// <summary>The public key that the backend needs to trust this installation's receipts.</summary>
    public byte[] PublicKey => signer.PublicKey;

    public IStoreProductCollection? Products => products;

    public IStoreConfiguration CreateConfiguration() => new StandInStoreConfiguration();

    /// <summary>Answers once, a frame later; after the answer every open transaction comes again, one a frame.</summary>
    public void Initialize(IStoreListener listener, IStoreConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(listener);
        // This check comes before the listener is stored, so a foreign configuration leaves the
        // store's state as it was.
        if (configuration is not StandInStoreConfiguration registered)
            throw new ArgumentException("The configuration is not one of this store.", nameof(configuration));
        this.listener = listener;
        Record("initialize", ("products", registered.Products.Count));
        // TryParse also takes numbers, even those without a member, so IsDefined turns these away.
        // An unset or unknown value falls through to normal initialisation.
        if (Enum.TryParse<InitializationFailureReason>(environment.Switches.GetString(InitFailsSwitch), out var reason)
            && Enum.IsDefined(reason))
        {
            Answer("initializeFailed", () => listener.OnInitializeFailed(reason), ("reason", reason));
            return;
        }

        var noProducts = environment.Switches.GetBool(NoProductsSwitch);
        // The catalogue is searched by the store-specific id, not by the game's own product id.
        products = noProducts ? null : new StandInStoreProducts(registered.Products
            .Select(product => (IStoreProduct)new StandInStoreProduct(product.Id, product.StoreSpecificId, catalogue.Find(product.StoreSpecificId))).ToList());
        // Open transactions are read after OnInitialized returns, so the listener is ready before
        // the first one reaches it.
        Answer("initialized", () =>
        {
            listener.OnInitialized(this, new StandInStoreExtensions());
            DeliverOpen(open.All(), 0);
        }, ("products", products?.All.Count));
    }

    /// <summary>
    /// A foreign product or a missing initialisation throws; other refusals reach the listener as
    /// OnPurchaseFailed. The order of checks sets the reason: an unavailable product reports
    /// ProductUnavailable even while a forced failure is configured.
    /// </summary>
    public void InitiatePurchase(IStoreProduct product)
    {
        var ours = Ours(product);
        var target = listener ?? throw new InvalidOperationException("The store is not initialised.");
        Record("initiatePurchase", ("product", ours.Id));
        if (sheetUp || open.HoldsProduct(ours.Id))
        {
            Fail(target, ours, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }

        if (!ours.AvailableToPurchase)
        {
            Fail(target, ours, PurchaseFailureReason.ProductUnavailable);
            return;
        }

        if (Forced() is { } forced)
        {
            Fail(target, ours, forced);
            return;
        }

        // Set before asking, so a purchase started while the sheet is up is refused.
        sheetUp = true;
        // The invariant culture keeps the decimal point the same on every machine: a price of 4.5
        // in EUR shows as "4.50 EUR".
        var sheet = new PromptRequest(Name, ours.LocalizedTitle,
            [ours.LocalizedPrice.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " " + ours.IsoCurrencyCode, NoMoneyLine],
            [Pay, Cancel, Decline]);
        environment.Prompts.Ask(sheet, answer =>
        {
            // Cleared before the listener is called, so its handler can start another purchase at
            // once.
            sheetUp = false;
            switch (answer.Choice)
            {
                case Pay:
                    Complete(target, ours);
                    break;
                case Decline:
                    Failed(target, ours, PurchaseFailureReason.PaymentDeclined);
                    break;
                // Cancel lands here, as does any answer that is neither Pay nor Decline.
                default:
                    Failed(target, ours, PurchaseFailureReason.UserCancelled);
                    break;
            }
        });
    }

    /// <summary>
    /// Meant for a purchase that ProcessPurchase did not answer with Complete. Removing the
    /// transaction ends its redelivery and lets the product be bought again.
    /// </summary>
    public void ConfirmPendingPurchase(IStoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (product.TransactionId is not { Length: > 0 } transactionId)
            throw new ArgumentException("Only a purchased product carries a transaction to close.", nameof(product));
        Record("confirmPendingPurchase", ("product", product.Definition.Id), ("transaction", transactionId));
        open.Remove(transactionId);
    }

    // The transaction is on disk before the game hears of it, so a stop inside the game's handling loses nothing.
    private void Complete(IStoreListener target, StandInStoreProduct product)
    {
        var transactionId = Guid.NewGuid().ToString("N");
        // Read once, so the signed receipt and the saved transaction carry the same time.
        var purchasedMs = environment.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var receipt = signer.Sign(new JsonObject
        {
            ["v"] = 1,
            ["iss"] = Issuer,
            ["kid"] = signer.Kid,
            ["productId"] = product.StoreSpecificId,
            ["transactionId"] = transactionId,
            ["purchaseTimeUtcMs"] = purchasedMs,
        });
        // Registered before the receipt is saved or handed on.
        environment.Redactor.Register(receipt);
        open.Save(new OpenTransaction(transactionId, product.Id, product.StoreSpecificId, purchasedMs, receipt));
        Process(target, product.WithTransaction(transactionId, receipt));
    }

    /// <summary>
    /// Shared by new and redelivered purchases. Any result but Complete, or an exception from the
    /// listener, leaves the transaction open.
    /// </summary>
    private void Process(IStoreListener target, StandInStoreProduct purchased)
    {
        Record("processPurchase", ("product", purchased.Id), ("transaction", purchased.TransactionId));
        if (target.ProcessPurchase(new PurchaseEventArgs(purchased)) == PurchaseProcessingResult.Complete)
            open.Remove(purchased.TransactionId!);
    }

    // Each open transaction of a registered product, one a frame, as a store hands back unfinished purchases.
    private void DeliverOpen(List<OpenTransaction> transactions, int index)
    {
        // Without a product collection nothing is delivered, and the transactions stay saved.
        if (index >= transactions.Count || listener is not { } target || products is null)
            return;
        var transaction = transactions[index];
        environment.Dispatcher.Post($"{Name} openTransaction", () =>
        {
            // A transaction whose product is not registered now is skipped but not removed, so a
            // later initialisation that registers it can still deliver it.
            if (products.All.OfType<StandInStoreProduct>().FirstOrDefault(product => product.Id == transaction.ProductId) is { } product)
            {
                // A receipt saved by an earlier run has not passed through Complete in this one,
                // so it is registered here as well.
                environment.Redactor.Register(transaction.Receipt);
                Process(target, product.WithTransaction(transaction.TransactionId, transaction.Receipt));
            }

            // The next delivery is posted from inside this one, which spaces them out: with three
            // transactions, indexes 0, 1 and 2 each get a post and index 3 ends the chain.
            DeliverOpen(transactions, index + 1);
        });
    }

    /// <summary>
    /// Null means no forced failure: the switch is unset, does not parse, or names a reason outside
    /// ForcedFailures.
    /// </summary>
    private PurchaseFailureReason? Forced()
    {
        var configured = environment.Switches.GetString(PurchaseFailsSwitch);
        return Enum.TryParse<PurchaseFailureReason>(configured, out var reason) && ForcedFailures.Contains(reason) ? reason : null;
    }

    /// <summary>
    /// For refusals decided inside InitiatePurchase: the callback is posted, so the listener does
    /// not hear of the failure before that call returns.
    /// </summary>
    private void Fail(IStoreListener target, StandInStoreProduct product, PurchaseFailureReason reason) =>
        Answer("purchaseFailed", () => target.OnPurchaseFailed(product, reason), ("product", product.Id), ("reason", reason));

    // Sheet answers already arrive through the main-thread queue in a later frame.
    private void Failed(IStoreListener target, StandInStoreProduct product, PurchaseFailureReason reason)
    {
        Record("purchaseFailed", ("product", product.Id), ("reason", reason));
        target.OnPurchaseFailed(product, reason);
    }

    /// <summary>
    /// The cast gives null for a null product as well as a foreign one, so both throw the same
    /// ArgumentException.
    /// </summary>
    private static StandInStoreProduct Ours(IStoreProduct product) =>
        product as StandInStoreProduct ?? throw new ArgumentException("The product is not one of this store.", nameof(product));

    /// <summary>
    /// The journal entry is written now and the callback runs later, so the journal shows the
    /// answer ahead of whatever the listener does with it.
    /// </summary>
    private void Answer(string op, Action callback, params (string Key, object? Value)[] args)
    {
        Record(op, args);
        environment.Dispatcher.Post($"{Name} {op}", callback);
    }

    private void Record(string op, params (string Key, object? Value)[] args) => environment.Journal.Record(Name, op, args);
}
