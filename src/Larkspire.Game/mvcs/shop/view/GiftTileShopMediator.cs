/*
 * Links the daily gift model and its signals to the shop tile for as long as the mediator is
 * registered. Gift updates flow into view.Data, and the view's collect signal flows out as
 * CollectDailyGiftSignal. OnRemove takes off both listeners that OnRegister adds.
 */
using com.quorvane.larkspire.mvcs.dailyGift.config;
using com.quorvane.larkspire.mvcs.dailyGift.model.api;
using com.quorvane.larkspire.mvcs.dailyGift.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.view;

/// <summary>Shows the held daily gift on the shop's tile and collects it when the tile is tapped.</summary>
public class GiftTileShopMediator : Mediator
{
    [Inject]
    public GiftTileShopView view { get; set; } = null!;

    [Inject]
    public IDailyGiftModel dailyGiftModel { get; set; } = null!;

    [Inject]
    public DailyGiftInstanceUpdatedSignal dailyGiftInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public CollectDailyGiftSignal collectDailyGiftSignal { get; set; } = null!;

    public override void OnRegister()
    {
        dailyGiftInstanceUpdatedSignal.AddListener(OnGiftUpdated);
        // The signal reports later updates, so a gift that is already held must be put into the
        // view here; a collected one is left out.
        if (dailyGiftModel.Instance is { collected: false } gift)
            OnGiftUpdated(gift);
        view.collectGiftSignal.AddListener(OnCollect);
    }

    public override void OnRemove()
    {
        dailyGiftInstanceUpdatedSignal.RemoveListener(OnGiftUpdated);
        view.collectGiftSignal.RemoveListener(OnCollect);
    }

    private void OnGiftUpdated(DailyGiftVO gift) => view.Data = gift;

    /// <summary>
    /// The collect signal carries no gift, so the argument ends here.
    /// </summary>
    private void OnCollect(DailyGiftVO gift) => collectDailyGiftSignal.Dispatch();
}
