using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace com.quorvane.larkspire.mvcs.shop.service.api;

/// <summary>The shop's calls to the backend; each reports through exactly one of its two callbacks.</summary>
public interface IPaymentBackendService
{
    void LoadProducts(Action<List<ProductVO>> successCallBack, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadCurrencyPacks(Action<List<ProductVO>> successCallBack, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>Tells the backend of a completed store purchase so that it grants the goods.</summary>
    void BuyVirtualGood(ProductVO product, Action<BuyVirtualGoodResponseVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>Buys a currency pack with game currency; the backend sets the price and the balances.</summary>
    void BuyCurrencyPack(ProductVO product, Action<ProductVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void ConsumeVirtualGood(BoughtItemVO boughtItem, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>Puts the picture of <paramref name="shortCode"/> on local storage; the error callback gets a text.</summary>
    void LoadSpecialOfferImage(string shortCode, Action callback, Action<string> errorCallback);

    void LoadSpecialOfferTriggers(Action<List<SpecialOfferTriggerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadVerifiedPurchases(Action<List<VerifiedPurchaseVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
