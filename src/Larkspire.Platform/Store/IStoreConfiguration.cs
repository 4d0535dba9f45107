namespace Larkspire.Platform.Store;

/// <summary>The products to initialise the store with.</summary>
public interface IStoreConfiguration
{
    void AddProduct(string id, StoreProductType type, IReadOnlyDictionary<string, string> storeIds);
}
