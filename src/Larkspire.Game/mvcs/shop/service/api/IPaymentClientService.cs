using com.quorvane.larkspire.mvcs.shop.model.vo;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.shop.service.api;

/// <summary>The client of the platform's purchase store; its implementation comes with the shop feature.</summary>
public interface IPaymentClientService
{
    bool IsInitialized { get; }

    /// <summary>Registers the products with the store and initialises it.</summary>
    void Init(List<ProductVO> products);

    /// <summary>Buys the product's store product.</summary>
    void PurchaseProduct(ProductVO product);

    void PurchaseProduct(IStoreProduct? product);

    /// <summary>Closes the store transaction of a purchase whose goods the backend has granted.</summary>
    void ConfirmPendingPurchase(IStoreProduct product);
}
