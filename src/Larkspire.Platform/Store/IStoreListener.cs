namespace Larkspire.Platform.Store;

/// <summary>What the store tells the game; every call arrives on the main thread in a later frame.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);

    void OnInitializeFailed(InitializationFailureReason reason);

    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchase);

    void OnPurchaseFailed(IStoreProduct product, PurchaseFailureReason reason);
}
