/*
 * Records what a store tells its listener, so that tests can check the order, products and reasons
 * afterwards. Calls holds one line of text per callback, while the other lists keep the objects.
 */
using Larkspire.Platform.Store;

namespace Larkspire.Platform.Tests.Store;

/// <summary>Keeps every store callback in order, answering purchases pending as the game's client does.</summary>
internal sealed class RecordingStoreListener : IStoreListener
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Null until initialisation succeeds; a failed one leaves it null.
    /// </summary>
    public IStoreController? Controller { get; private set; }

    public List<IStoreProduct> Processed { get; } = [];

    public List<(IStoreProduct Product, PurchaseFailureReason Reason)> Failed { get; } = [];

    /// <summary>Runs inside <see cref="ProcessPurchase"/>, before it answers.</summary>
    public Action<IStoreProduct>? WhileProcessing { get; set; }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        Calls.Add("initialized");
        Controller = controller;
    }

    public void OnInitializeFailed(InitializationFailureReason reason) => Calls.Add("initializeFailed " + reason);

    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchase)
    {
        Calls.Add("process " + purchase.PurchasedProduct.Definition.Id);
        Processed.Add(purchase.PurchasedProduct);
        // The purchase is already recorded when the hook runs, and the store has no answer yet.
        // Returning Pending then leaves the transaction open until the test confirms it.
        WhileProcessing?.Invoke(purchase.PurchasedProduct);
        return PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(IStoreProduct product, PurchaseFailureReason reason)
    {
        Calls.Add("failed " + product.Definition.Id + " " + reason);
        Failed.Add((product, reason));
    }
}
