/*
 * Plays product, definition and metadata in one object, so `Definition` and `Metadata` return the
 * instance itself. Title, price and currency come from the catalogue entry, the rest from the
 * constructor, and nothing changes afterwards.
 */
namespace Larkspire.Platform.Store;

/// <summary>A product of the desktop store; a snapshot of it carries one transaction and its receipt.</summary>
internal sealed class StandInStoreProduct : IStoreProduct, IStoreProductDefinition, IStoreProductMetadata
{
    private readonly StoreCatalogueEntry? entry;

    public StandInStoreProduct(string id, string storeSpecificId, StoreCatalogueEntry? entry, string? transactionId = null, string? receipt = null)
    {
        Id = id;
        StoreSpecificId = storeSpecificId;
        this.entry = entry;
        TransactionId = transactionId;
        Receipt = receipt;
    }

    public IStoreProductDefinition Definition => this;

    /// <summary>
    /// Without a catalogue entry the product still exists but cannot be bought, and shows price 0
    /// with empty currency and title.
    /// </summary>
    public bool AvailableToPurchase => entry is not null;

    public IStoreProductMetadata Metadata => this;

    public string? TransactionId { get; }

    public bool HasReceipt => Receipt is not null;

    public string? Receipt { get; }

    public string Id { get; }

    public string StoreSpecificId { get; }

    public decimal LocalizedPrice => entry?.Price ?? 0m;

    public string IsoCurrencyCode => entry?.Currency ?? "";

    public string LocalizedTitle => entry?.Title ?? "";

    /// <summary>
    /// Makes a new object, so purchases of one product do not overwrite each other's receipts.
    /// </summary>
    public StandInStoreProduct WithTransaction(string transactionId, string receipt) => new(Id, StoreSpecificId, entry, transactionId, receipt);

    public override string ToString() => Id;
}
