/*
 * Serves as product, definition, metadata and a collection holding just itself, so one instance
 * can be the whole stock of a ScriptedStore.
 */
using Larkspire.Platform.Store;

namespace Larkspire.Game.Tests.mvcs.shop.client;

internal sealed class ScriptedStoreProduct(string id, bool available = true, decimal price = 1.99m)
    : IStoreProduct, IStoreProductDefinition, IStoreProductMetadata, IStoreProductCollection
{
    public IStoreProductDefinition Definition => this;

    public bool AvailableToPurchase { get; } = available;

    public IStoreProductMetadata Metadata => this;

    public string? TransactionId { get; init; }

    /// <summary>
    /// Follows from the receipt, so the two cannot contradict each other; without an initialiser
    /// there is none.
    /// </summary>
    public bool HasReceipt => Receipt is not null;

    public string? Receipt { get; init; }

    public string Id { get; } = id;

    public string StoreSpecificId => Id;

    public decimal LocalizedPrice { get; } = price;

    public string IsoCurrencyCode => "EUR";

    public string LocalizedTitle => "Title of " + Id;

    public IReadOnlyList<IStoreProduct> All => [this];
}
