using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>Records the first sighting of a special offer, from which its validity window runs.</summary>
public class SetProductFirstSeenCommand : Command
{
    public const string FIRST_SEEN_EVENT = "purchase:specialOffer:firstSeen:";

    [Inject]
    public ProductVO product { get; set; } = null!;

    [Inject]
    public UpdatePlayerOfferHistoryForProductSignal updatePlayerOfferHistoryForProductSignal { get; set; } = null!;

    [Inject]
    public ProductUpdatedSignal productUpdatedSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    public override void Execute()
    {
        // A history entry of 0 means never seen: such an offer's sighting is recorded too, or its window never starts.
        if (product is not { isSpecialOffer: true } || product.specialOfferMeta.wasSeen)
            return;

        product.specialOfferMeta.firstSeenAt = GameTimer.Now;
        updatePlayerOfferHistoryForProductSignal.Dispatch(product);
        productUpdatedSignal.Dispatch(product);
        analyticsService.SendDesignEvent(FIRST_SEEN_EVENT + product.shortCode, 1f);
    }
}
