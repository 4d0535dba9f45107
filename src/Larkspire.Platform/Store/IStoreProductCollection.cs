namespace Larkspire.Platform.Store;

public interface IStoreProductCollection
{
    /// <summary>One product per registered id, in registration order; the same objects every time.</summary>
    IReadOnlyList<IStoreProduct> All { get; }
}
