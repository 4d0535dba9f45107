using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.shop.service.impl;

/// <summary>
/// The store client of an offline run: there is no store, so it never becomes initialised and starts no purchase;
/// it keeps what it was asked for, so an offline run shows what the shop would have sold.
/// </summary>
public class MockPaymentClientService : IPaymentClientService
{
    private readonly List<ProductVO> registered = [];
    private readonly List<string> purchaseRequests = [];

    public bool IsInitialized => false;

    public IReadOnlyList<ProductVO> Registered => registered;

    /// <summary>The store ids of the purchases asked for, in order.</summary>
    public IReadOnlyList<string> PurchaseRequests => purchaseRequests;

    public void Init(List<ProductVO> products)
    {
        registered.Clear();
        registered.AddRange(products ?? []);
    }

    public void PurchaseProduct(ProductVO product) => Request(product?.shortCode);

    public void PurchaseProduct(IStoreProduct? product) => Request(product?.Definition.StoreSpecificId);

    public void ConfirmPendingPurchase(IStoreProduct product)
    {
    }

    private void Request(string? productId)
    {
        purchaseRequests.Add(productId ?? "");
        GameLog.Warning($"No store in an offline run; the purchase of {productId} is not started");
    }
}
