/*
 * Plays product, definition and metadata in one object by returning itself for the latter two, so
 * the constructor arguments answer every question about id, price, currency and availability. It
 * stands for a product not bought yet: no transaction and no receipt.
 */
using Larkspire.Platform.Store;

namespace Larkspire.Game.Tests.mvcs.shop;

/// <summary>A store product with a price, for the shop screens.</summary>
internal sealed class TestStoreProduct(string id, decimal price, string currency = "EUR", bool available = true)
    : IStoreProduct, IStoreProductDefinition, IStoreProductMetadata
{
    public IStoreProductDefinition Definition => this;

    public bool AvailableToPurchase => available;

    public IStoreProductMetadata Metadata => this;

    public string? TransactionId => null;

    public bool HasReceipt => false;

    public string? Receipt => null;

    public string Id => id;

    public string StoreSpecificId => id;

    public decimal LocalizedPrice => price;

    public string IsoCurrencyCode => currency;

    public string LocalizedTitle => id;
}
