/*
 * Exposes the list it was given as the store's product collection.
 */
namespace Larkspire.Platform.Store;

internal sealed class StandInStoreProducts(IReadOnlyList<IStoreProduct> all) : IStoreProductCollection
{
    public IReadOnlyList<IStoreProduct> All { get; } = all;
}
