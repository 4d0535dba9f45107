using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.dailyGift.config;
using com.quorvane.larkspire.mvcs.dailyGift.model.api;
using com.quorvane.larkspire.mvcs.dailyGift.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.dailyGift.controller;

/// <summary>Loads today's gift once per run and reports a new uncollected gift once per rolled day on this device.</summary>
public class LoadDailyGiftCommand : Command
{
    public const string ERROR_MESSAGE = "Cannot load Daily Gift!";
    public const string TRACKING_KEY = "lastDailyGiftAvailableTracking";

    [Inject]
    public IDailyGiftModel dailyGiftModel { get; set; } = null!;

    /// <summary>Bound with the backend; a game scene run offline has no gift.</summary>
    [Inject(Optional = true)]
    public IDailyGiftService? dailyGiftService { get; set; }

    [Inject]
    public DailyGiftInstanceUpdatedSignal dailyGiftInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    public override void Execute()
    {
        if (dailyGiftModel.Instance is not null || dailyGiftService is null)
            return;
        Retain();
        dailyGiftService.LoadDailyGift(gift =>
        {
            dailyGiftModel.Instance = gift;
            dailyGiftInstanceUpdatedSignal.Dispatch(gift);
            ReportAvailable(gift);
            Release();
        }, errors =>
        {
            GameLog.Error(ErrorHandler.GetErrorString(errors, ERROR_MESSAGE));
            Fail();
        });
    }

    // Gift records carry no id, so the key is the bare prefix.
    private void ReportAvailable(model.vo.DailyGiftVO gift)
    {
        if (gift.collected)
            return;
        var store = LocalPreferences.Store;
        if (store.GetInt(TRACKING_KEY, -1) == gift.rolledDay)
            return;
        store.SetInt(TRACKING_KEY, gift.rolledDay);
        analyticsService.SendDesignEvent("dailyGift:available:" + gift.rewardType, 1f);
        analyticsService.SendDesignEvent("dailyGift.available", new Dictionary<string, object> { ["type"] = gift.rewardType.ToString(), ["amount"] = gift.rewardAmount });
    }
}
