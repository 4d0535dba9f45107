/*
 * Opens the failed-purchase poll unless the preferences already hold its key. Execute writes the
 * key and then dispatches the overlay signal with the product and reason of this failure.
 */
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>The feedback poll after the first failed purchase of the installation, a cancelled payment included.</summary>
public class CollectPurchaseFailedFeedbackCommand : Command
{
    public const string COLLECTED_KEY = "PurchaseFailedFeedbackCollected";

    [Inject]
    public IStoreProduct? purchase { get; set; }

    [Inject]
    public PurchaseFailureReason reason { get; set; }

    [Inject]
    public OpenOverlaySignal overlaySignal { get; set; } = null!;

    public override void Execute()
    {
        var store = LocalPreferences.Store;
        if (store.HasKey(COLLECTED_KEY))
            return;
        // Written before the overlay opens, so the poll counts as collected even if the player
        // leaves it unanswered. Only the presence of the key is tested, not its value.
        store.SetInt(COLLECTED_KEY, 1);
        overlaySignal.Dispatch(new PollOverlayParameters
        {
            OverlayDataVO = new PollVO { name = PollVO.PURCHASE_FAILED_NAME, product = purchase, reason = reason, stageLocas = [.. PollVO.PurchaseFailedStages] },
        });
    }
}
