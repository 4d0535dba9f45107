/*
 * Answers the shop's payment calls inside the caller's own stack, so a test can assert straight
 * after the call without waiting. Grant decides how a purchase or an exchange ends: a value runs
 * the success callback, null runs the error callback with Refusal. The answered calls each add a
 * line to Calls before they call back, while the loading methods throw, so code that reaches one
 * gets an exception instead of an empty answer.
 */
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.api;

namespace Larkspire.Game.Tests.mvcs.shop;

/// <summary>Answers the goods purchase and consumption at once with what the test sets; the rest is not asked.</summary>
internal sealed class ScriptedPaymentBackend : IPaymentBackendService
{
    /// <summary>
    /// Starts non-null, so a test that sets nothing gets a success; set it to null before the call
    /// to be refused.
    /// </summary>
    public BuyVirtualGoodResponseVO? Grant { get; set; } = new();

    public Dictionary<string, object?> Refusal { get; } = new() { ["receipt"] = "INVALID" };

    public List<string> Calls { get; } = [];

    public void BuyVirtualGood(ProductVO product, Action<BuyVirtualGoodResponseVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Calls.Add("buy " + product.shortCode);
        if (Grant is { } grant)
            successCallback(grant);
        else
            errorCallback(Refusal);
    }

    public void ConsumeVirtualGood(BoughtItemVO boughtItem, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // A bought item without a product is still recorded, as "consume " with nothing after it.
        Calls.Add("consume " + boughtItem.product?.shortCode);
        successCallback();
    }

    public void LoadProducts(Action<List<ProductVO>> successCallBack, Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void LoadCurrencyPacks(Action<List<ProductVO>> successCallBack, Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void BuyCurrencyPack(ProductVO product, Action<ProductVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // An exchange hands back the caller's own product; Grant serves here as a yes or no and
        // its contents are not used.
        Calls.Add("exchange " + product.shortCode);
        if (Grant is not null)
            successCallback(product);
        else
            errorCallback(Refusal);
    }

    public void LoadSpecialOfferImage(string shortCode, Action callback, Action<string> errorCallback) => throw new NotSupportedException();

    public void LoadSpecialOfferTriggers(Action<List<SpecialOfferTriggerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void LoadVerifiedPurchases(Action<List<VerifiedPurchaseVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();
}
