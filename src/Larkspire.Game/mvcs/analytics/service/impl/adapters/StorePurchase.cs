using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.analytics.service.impl.adapters;

/// <summary>The store record a business event reports; without a receipt no back-end reports the purchase.</summary>
internal static class StorePurchase
{
    public const string NO_RECEIPT = "Cannot SendBusinessEvent because purchase has no receipt";

    public static IStoreProduct? WithReceipt(ProductVO? product)
    {
        if (product?.platformProduct is { HasReceipt: true } store)
        {
            return store;
        }

        GameLog.Error(NO_RECEIPT);
        return null;
    }
}
