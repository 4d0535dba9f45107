namespace Larkspire.Platform.Store;

/// <summary>A purchase to process: a snapshot of the product carrying this one transaction.</summary>
public sealed class PurchaseEventArgs
{
    public PurchaseEventArgs(IStoreProduct purchasedProduct)
    {
        PurchasedProduct = purchasedProduct;
    }

    public IStoreProduct PurchasedProduct { get; }
}
