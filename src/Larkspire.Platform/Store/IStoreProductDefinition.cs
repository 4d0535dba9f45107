namespace Larkspire.Platform.Store;

public interface IStoreProductDefinition
{
    /// <summary>The id the product was registered with (its short code).</summary>
    string Id { get; }

    string StoreSpecificId { get; }
}
