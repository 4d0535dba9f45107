/*
 * Answers the shop's backend calls from memory, without a network. Supported calls run their
 * success callback before they return, so a caller must be ready for the answer while still inside
 * its own call. The error callbacks are not used: a missing success callback throws at once, and
 * the two unsupported calls throw NotImplementedException. Nothing is stored between calls, so a
 * purchase does not show up in LoadVerifiedPurchases afterwards.
 */
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.api;

namespace com.quorvane.larkspire.mvcs.shop.service.impl.mock;

/// <summary>The offline shop: fixed test products, nothing bought, no offers; buying a pack or a picture has no offline form.</summary>
public class MockPaymentBackendService : IPaymentBackendService
{
    /// <summary>
    /// The first cost is null and the second holds the amount; Product builds a new object per
    /// entry, so changes a caller makes do not reach the next load.
    /// </summary>
    public void LoadProducts(Action<List<ProductVO>> successCallBack, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallBack);
        successCallBack([
            Product("test_cash_001", null, 2_000_000),
            Product("test_cash_002", null, 5_000_000),
            Product("test_manager_points_001", null, 1_000),
            Product("test_manager_points_002", null, 3_000),
        ]);
    }

    /// <summary>
    /// Unlike LoadProducts, these entries carry both costs, and larger packs have a better rate: 10
    /// to 1 in the first, 14,000 to 1,000, so 14 to 1, in the last.
    /// </summary>
    public void LoadCurrencyPacks(Action<List<ProductVO>> successCallBack, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallBack);
        successCallBack([
            Product("test_currency_exchange_001", 10, 1),
            Product("test_currency_exchange_002", 110, 10),
            Product("test_currency_exchange_003", 1_200, 100),
            Product("test_currency_exchange_004", 14_000, 1_000),
        ]);
    }

    /// <summary>
    /// The product is not read; the answer is a newly made response with its default values.
    /// </summary>
    public void BuyVirtualGood(ProductVO product, Action<BuyVirtualGoodResponseVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback(new BuyVirtualGoodResponseVO());
    }

    public void BuyCurrencyPack(ProductVO product, Action<ProductVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();

    public void ConsumeVirtualGood(BoughtItemVO boughtItem, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback();
    }

    public void LoadSpecialOfferImage(string shortCode, Action callback, Action<string> errorCallback) => throw new NotImplementedException();

    public void LoadSpecialOfferTriggers(Action<List<SpecialOfferTriggerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback([]);
    }

    public void LoadVerifiedPurchases(Action<List<VerifiedPurchaseVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback([]);
    }

    /// <summary>
    /// The short code doubles as name, description and both store ids, so a product can be
    /// recognised by it wherever it is shown.
    /// </summary>
    private static ProductVO Product(string shortCode, long? currency1Cost, long currency2Cost) => new()
    {
        shortCode = shortCode,
        name = shortCode,
        description = shortCode,
        iosAppStoreProductId = shortCode,
        googlePlayProductId = shortCode,
        currency1Cost = currency1Cost,
        currency2Cost = currency2Cost,
        type = ProductType.CURRENCY,
    };
}
