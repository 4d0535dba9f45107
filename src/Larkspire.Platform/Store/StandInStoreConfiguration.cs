/*
 * Collects id pairs through `AddProduct`, where the first registration of an id wins.
 */
namespace Larkspire.Platform.Store;

/// <summary>The products registered with the desktop store, in registration order.</summary>
internal sealed class StandInStoreConfiguration : IStoreConfiguration
{
    public List<(string Id, string StoreSpecificId)> Products { get; } = [];

    public void AddProduct(string id, StoreProductType type, IReadOnlyDictionary<string, string> storeIds)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        ArgumentNullException.ThrowIfNull(storeIds);
        if (Products.Any(product => product.Id == id))
            return;
        // Falls back to the product's own id: "gems" with no desktop entry is stored as ("gems",
        // "gems").
        Products.Add((id, storeIds.GetValueOrDefault(StoreNames.DesktopStandIn) ?? id));
    }
}
