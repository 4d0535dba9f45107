/*
 * Collects the held daily gift optimistically. Execute marks it collected and credits the player
 * before calling the service, then stays retained until one of the two callbacks ends the command.
 * Success puts the backend's gift into the model and reports it to analytics; failure undoes the
 * flag and the credit.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.dailyGift.config;
using com.quorvane.larkspire.mvcs.dailyGift.model.api;
using com.quorvane.larkspire.mvcs.dailyGift.model.vo;
using com.quorvane.larkspire.mvcs.dailyGift.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.dailyGift.controller;

/// <summary>Collects the gift: credited on the device at once, taken back if the backend refuses, which leaves it collectable.</summary>
public class CollectDailyGiftCommand : Command
{
    public const string ERROR_MESSAGE = "Cannot collect Daily Gift!";

    [Inject]
    public IDailyGiftModel dailyGiftModel { get; set; } = null!;

    [Inject]
    public IDailyGiftService dailyGiftService { get; set; } = null!;

    [Inject]
    public DailyGiftInstanceUpdatedSignal dailyGiftInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public PlayerUpdatedSignal playerUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        if (dailyGiftModel.Instance is not { } gift)
            return;
        // Set before Credit, whose signal hands this gift to listeners.
        gift.collected = true;
        Credit(gift, gift.rewardAmount);
        // Keeps the command alive until Release or Fail, as the answer may come after Execute has
        // returned.
        Retain();
        dailyGiftService.CollectDailyGift(collected =>
        {
            // The answer replaces the local gift, but the reward is not credited a second time.
            dailyGiftModel.Instance = collected;
            dailyGiftInstanceUpdatedSignal.Dispatch(collected);
            analyticsService.SendDesignEvent("dailyGift:collected:" + collected.rewardType, 1f);
            analyticsService.SendDesignEvent("dailyGift.collected",
                new Dictionary<string, object> { ["type"] = collected.rewardType.ToString(), ["amount"] = collected.rewardAmount });
            Release();
        }, errors =>
        {
            // The flag goes back first, so the signal from Credit shows the gift as collectable
            // again. A gift of 50 coins added 50 to currency2 before and now adds -50.
            gift.collected = false;
            Credit(gift, -gift.rewardAmount);
            GameLog.Error(ErrorHandler.GetErrorString(errors, ERROR_MESSAGE));
            Fail();
        });
    }

    private void Credit(DailyGiftVO gift, long amount)
    {
        var me = playerModel.MyPlayer;
        switch (gift.rewardType)
        {
            case DailyGiftRewardType.coins when me is not null:
                me.currency2 += amount;
                break;
            case DailyGiftRewardType.budget when me is not null:
                me.currency1 += amount;
                break;
            // Reached for an empty gift, or while no player is loaded; no balance changes, but the
            // gift's signal still goes out below.
            case DailyGiftRewardType.nothing or DailyGiftRewardType.coins or DailyGiftRewardType.budget:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(gift), gift.rewardType, "No such daily gift");
        }

        if (me is not null)
            playerUpdatedSignal.Dispatch(me);
        dailyGiftInstanceUpdatedSignal.Dispatch(gift);
    }
}
