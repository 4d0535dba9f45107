using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>What a purchase's end changes of a special offer: it is no longer waiting, and a granted one is bought.</summary>
internal static class SpecialOfferBookkeeping
{
    /// <summary>
    /// A granted offer: bought now unless it already was (an offer history entry of 0 counts as never bought), its history
    /// updated once; the screens hear of it in every case.
    /// </summary>
    public static bool Granted(ProductVO product, long now, UpdatePlayerOfferHistoryForProductSignal historySignal, ProductUpdatedSignal updatedSignal)
    {
        var meta = product.specialOfferMeta;
        meta.isWaitingToBeProcessed = false;
        var bought = !meta.wasPurchased;
        if (bought)
        {
            meta.buyTime = now;
            historySignal.Dispatch(product);
        }

        updatedSignal.Dispatch(product);
        return bought;
    }

    public static void Failed(ProductVO product, UpdatePlayerOfferHistoryForProductSignal historySignal, ProductUpdatedSignal updatedSignal)
    {
        product.specialOfferMeta.isWaitingToBeProcessed = false;
        historySignal.Dispatch(product);
        updatedSignal.Dispatch(product);
    }
}
