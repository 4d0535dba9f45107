namespace Larkspire.Platform.Store;

public interface IStoreController
{
    /// <summary>None when the store answered without a product collection.</summary>
    IStoreProductCollection? Products { get; }

    /// <summary>Ends in exactly one <see cref="IStoreListener.ProcessPurchase"/> or <see cref="IStoreListener.OnPurchaseFailed"/>.</summary>
    void InitiatePurchase(IStoreProduct product);

    /// <summary>Closes the open transaction whose id the given product carries.</summary>
    void ConfirmPendingPurchase(IStoreProduct product);
}
