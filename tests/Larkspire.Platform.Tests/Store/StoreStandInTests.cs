using Larkspire.Platform.Common;
using Larkspire.Platform.Store;
using Larkspire.Platform.Tests.Support;

namespace Larkspire.Platform.Tests.Store;

public sealed class StoreStandInTests : IDisposable
{
    private static readonly StoreCatalogue Catalogue = new([new StoreCatalogueEntry("coins_001", "A handful of coins", 0.99m, "EUR"),
        new StoreCatalogueEntry("offer_one", "An offer", 19.99m, "EUR")]);

    private readonly StandInFixture fixture = new(promptBound: 50);
    private readonly RecordingStoreListener listener = new();
    private readonly StoreStandIn store;

    public StoreStandInTests() => store = new StoreStandIn(fixture.Environment, Catalogue);

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void TheStoreAnswersOnceAFrameLaterWithTheCataloguesTitlesAndPricesAndAProductItLacksUnavailable()
    {
        // The last id is registered but has no catalogue entry. It must still appear in the
        // product list, in its registered place, marked as unavailable.
        Initialize(store, listener, "coins_001", "offer_one", "coins_999");

        Assert.Equal(["initialized"], listener.Calls);
        var products = listener.Controller!.Products!.All;
        Assert.Equal(["coins_001", "offer_one", "coins_999"], products.Select(product => product.Definition.Id));
        Assert.Equal([true, true, false], products.Select(product => product.AvailableToPurchase));
        Assert.Equal((19.99m, "EUR", "An offer"), (products[1].Metadata.LocalizedPrice, products[1].Metadata.IsoCurrencyCode, products[1].Metadata.LocalizedTitle));
        // Three further frames would show a repeated answer, for instance one posted again each
        // frame.
        fixture.RunFrames(3);
        Assert.Single(listener.Calls);
    }

    [Theory]
    [InlineData(StoreStandIn.InitFailsSwitch, "PurchasingUnavailable", "initializeFailed PurchasingUnavailable")]
    [InlineData(StoreStandIn.InitFailsSwitch, "NoProductsAvailable", "initializeFailed NoProductsAvailable")]
    [InlineData(StoreStandIn.InitFailsSwitch, "AppNotKnown", "initializeFailed AppNotKnown")]
    [InlineData(StoreStandIn.NoProductsSwitch, "true", "initialized")]
    public void SwitchesFailTheInitialisationWithEachReasonOrGiveNoProducts(string name, string value, string call)
    {
        fixture.Switches.Set(name, value);

        Initialize(store, listener, "coins_001");

        Assert.Equal([call], listener.Calls);
        // Covers two outcomes at once: after a failure there is no controller, while the
        // no-products switch gives a controller whose Products is null.
        Assert.Null(listener.Controller?.Products);
    }

    [Fact]
    public void PayKeepsTheTransactionBeforeTheGameHearsOfItAndTheReceiptIsTheStoresSignedClaims()
    {
        Initialize(store, listener, "offer_one");
        // Starts at -1 so that a hook that did not run cannot be mistaken for an empty folder. The
        // hook counts files while the store waits inside ProcessPurchase; the 1 asserted below
        // means the transaction was on disk before the game heard of it, so a crash there would
        // not lose it.
        var openFiles = -1;
        listener.WhileProcessing = _ => openFiles = Directory.GetFiles(OpenFolder).Length;

        Buy(StoreStandIn.Pay);

        var sheet = Assert.Single(fixture.Prompts.Seen);
        Assert.Equal("An offer", sheet.Title);
        Assert.Equal(["19.99 EUR", StoreStandIn.NoMoneyLine], sheet.Lines);
        Assert.Equal(["Pay", "Cancel", "Decline"], sheet.Choices);
        Assert.Equal(1, openFiles);
        var purchased = Assert.Single(listener.Processed);
        // The purchased product is a separate object that carries the transaction id and receipt.
        // The controller's own entry stays without an id, so code must confirm the object it was
        // handed.
        Assert.NotSame(listener.Controller!.Products!.All[0], purchased);
        Assert.Null(listener.Controller.Products.All[0].TransactionId);
        // Checks the receipt as an outside party would, with only the issuer name and the public
        // key, then compares its claims with the purchase.
        var check = new EnvelopeVerifier(StoreStandIn.Issuer, [store.PublicKey]).Check(purchased.Receipt);
        Assert.True(check.IsValid);
        Assert.Equal(("offer_one", purchased.TransactionId), (check.Claims.GetProperty("productId").GetString(), check.Claims.GetProperty("transactionId").GetString()));
        Assert.InRange(check.Claims.GetProperty("purchaseTimeUtcMs").GetInt64(), StandInFixture.Start.ToUnixTimeMilliseconds(),
            fixture.Time.GetUtcNow().ToUnixTimeMilliseconds());
        Assert.DoesNotContain(purchased.Receipt!, File.ReadAllText(fixture.Journal.FilePath), StringComparison.Ordinal);

        listener.Controller.ConfirmPendingPurchase(purchased);
        Assert.Empty(Directory.GetFiles(OpenFolder));
    }

    /// <summary>
    /// Rows with an answer go through the sheet; rows with a forced reason fail without showing
    /// one, so no answer is queued. The switch takes a number or a name: "3" gives
    /// SignatureInvalid, and DuplicateTransaction is written out.
    /// </summary>
    [Theory]
    [InlineData(StoreStandIn.Cancel, null, PurchaseFailureReason.UserCancelled, 1)]
    [InlineData(StoreStandIn.Decline, null, PurchaseFailureReason.PaymentDeclined, 1)]
    [InlineData(null, "3", PurchaseFailureReason.SignatureInvalid, 0)]
    [InlineData(null, "DuplicateTransaction", PurchaseFailureReason.DuplicateTransaction, 0)]
    [InlineData(null, "7", PurchaseFailureReason.Unknown, 0)]
    public void TheSheetsOtherAnswersAndTheSwitchesFailThePurchaseWithTheirReason(string? answer, string? forced, PurchaseFailureReason reason, int sheets)
    {
        Initialize(store, listener, "coins_001");
        fixture.Switches.Set(StoreStandIn.PurchaseFailsSwitch, forced);

        Buy(answer);

        Assert.Equal(sheets, fixture.Prompts.Seen.Count);
        Assert.Equal(reason, Assert.Single(listener.Failed).Reason);
        Assert.Empty(listener.Processed);
        // Directory.GetFiles throws when the folder is missing, and a store without a paid
        // purchase may not have created it, so existence is tested first.
        Assert.False(Directory.Exists(OpenFolder) && Directory.GetFiles(OpenFolder).Length > 0);
    }

    [Fact]
    public void APurchaseWhileTheSheetIsUpOrOfAProductWithAnOpenTransactionFailsAsPending()
    {
        Initialize(store, listener, "coins_001", "offer_one");
        var products = listener.Controller!.Products!.All;

        // No answer is queued yet, so the first sheet stays up and the second purchase is refused
        // although it is for another product.
        listener.Controller.InitiatePurchase(products[0]);
        listener.Controller.InitiatePurchase(products[1]);
        fixture.RunFrame();
        Assert.Equal(("offer_one", PurchaseFailureReason.ExistingPurchasePending), (listener.Failed[0].Product.Definition.Id, listener.Failed[0].Reason));

        // The late answer pays for the waiting coins_001 purchase. It is not confirmed, so buying
        // the same product again fails until the confirmation below closes it.
        fixture.Prompts.Enqueue(StoreStandIn.Pay);
        fixture.RunFrames(3);
        listener.Controller.InitiatePurchase(products[0]);
        fixture.RunFrame();
        Assert.Equal(PurchaseFailureReason.ExistingPurchasePending, listener.Failed[1].Reason);

        listener.Controller.ConfirmPendingPurchase(listener.Processed.Single());
        Buy(StoreStandIn.Pay, products[0]);
        Assert.Equal(2, listener.Processed.Count);
    }

    // A client stopped before it closed its transactions gets each again at its next start, one a frame, receipt and all.
    [Fact]
    public void EveryOpenTransactionComesAgainAfterTheNextInitialisationOneAFrame()
    {
        Initialize(store, listener, "coins_001", "offer_one");
        Buy(StoreStandIn.Pay);
        Buy(StoreStandIn.Pay, listener.Controller!.Products!.All[1]);
        var paid = listener.Processed.ToList();

        // Shares the environment and therefore the open folder with the first store, as a
        // restarted client would. Frame one brings the initialisation, frame two coins_001 and
        // frame three offer_one.
        var restarted = new StoreStandIn(fixture.Environment, Catalogue);
        var again = new RecordingStoreListener();
        restarted.Initialize(again, Registration(restarted, "coins_001", "offer_one"));
        fixture.RunFrame();
        fixture.RunFrame();
        Assert.Equal(["initialized", "process coins_001"], again.Calls);
        fixture.RunFrame();

        Assert.Equal(paid.Select(product => (product.TransactionId, product.Receipt)), again.Processed.Select(product => (product.TransactionId, product.Receipt)));
        // Confirming one redelivered purchase must close that transaction alone, so one of the two
        // files remains.
        again.Controller!.ConfirmPendingPurchase(again.Processed[0]);
        Assert.Single(Directory.GetFiles(OpenFolder));
    }

    private string OpenFolder => Path.Combine(fixture.Environment.Storage.FolderOf(StoreStandIn.Name), "open");

    private static IStoreConfiguration Registration(IInAppStore store, params string[] ids)
    {
        var configuration = store.CreateConfiguration();
        // Each product uses the same text as its general id and as its id in the desktop store, so
        // catalogue lookups and listener records can be compared directly.
        foreach (var id in ids)
            configuration.AddProduct(id, StoreProductType.Consumable, new Dictionary<string, string> { [StoreNames.DesktopStandIn] = id });
        return configuration;
    }

    /// <summary>
    /// Needs a listener with no calls yet, because it asserts that nothing arrives during the call
    /// itself before it runs the answering frame.
    /// </summary>
    private void Initialize(IInAppStore target, RecordingStoreListener to, params string[] ids)
    {
        target.Initialize(to, Registration(target, ids));
        Assert.Empty(to.Calls);
        fixture.RunFrame();
    }

    /// <summary>
    /// A null answer queues nothing, for purchases that a switch fails before the sheet. Without a
    /// product it buys the first registered one.
    /// </summary>
    private void Buy(string? answer, IStoreProduct? product = null)
    {
        if (answer is not null)
            fixture.Prompts.Enqueue(answer);
        listener.Controller!.InitiatePurchase(product ?? listener.Controller.Products!.All[0]);
        fixture.RunFrames(3);
    }
}
