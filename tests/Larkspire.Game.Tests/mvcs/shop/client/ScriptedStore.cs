/*
 * Implements store, controller, configuration and extensions in one object, so whatever the
 * service does to any of them ends up in the same lists. Nothing is answered by itself: Initialize
 * just keeps the listener, which is null until then, and the test calls it when the answer is due.
 */
using Larkspire.Platform.Store;

namespace Larkspire.Game.Tests.mvcs.shop.client;

/// <summary>A store whose answers the test gives by hand; it keeps what was registered, bought and confirmed.</summary>
internal sealed class ScriptedStore : IInAppStore, IStoreController, IStoreConfiguration, IStoreExtensions
{
    public List<(string Id, IReadOnlyDictionary<string, string> StoreIds)> Registered { get; } = [];

    public IStoreListener? Listener { get; private set; }

    public int Initializations { get; private set; }

    public List<IStoreProduct> Initiated { get; } = [];

    public List<IStoreProduct> Confirmed { get; } = [];

    public IStoreProductCollection? Products { get; set; }

    public IStoreConfiguration CreateConfiguration() => this;

    /// <summary>
    /// The product type is not kept, so tests cannot check it through this list.
    /// </summary>
    public void AddProduct(string id, StoreProductType type, IReadOnlyDictionary<string, string> storeIds) => Registered.Add((id, storeIds));

    public void Initialize(IStoreListener listener, IStoreConfiguration configuration)
    {
        Listener = listener;
        Initializations++;
    }

    public void InitiatePurchase(IStoreProduct product) => Initiated.Add(product);

    public void ConfirmPendingPurchase(IStoreProduct product) => Confirmed.Add(product);
}
