/*
 * Buys the end of a running upgrade with currency2. Execute checks that there is something to
 * finish and that the player can pay, then holds the command with Retain while the service works.
 * The reply lands in OnFinished, which cancels the pending notification, refreshes the views,
 * reports the spending and releases the command, or in OnError, which logs and fails.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.api;
using com.quorvane.larkspire.mvcs.building.util;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.controller;

/// <summary>
/// Finishes a running upgrade at once for the coins the clock asks now; an instance that is not running has
/// nothing to finish and sends nothing.
/// </summary>
public class BuyBuildingUpgradeInstantCommand : Command
{
    public const string INSTANT_EVENT = "building:instantUpgrade:";
    public const string FINISH_DATA_EVENT = "building.finish";

    [Inject]
    public BuildingInstanceVO instance { get; set; } = null!;

    [Inject]
    public IBuildingService buildingService { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public OpenShopSignal openShopSignal { get; set; } = null!;

    [Inject]
    public BuildingInstanceUpdatedSignal buildingInstanceUpdatedSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    [Inject]
    public INotificationService notificationService { get; set; } = null!;

    public override void Execute()
    {
        // Both parts are needed: the running flag says there is something to finish, and the first
        // upgrade is the level the price is calculated from.
        if (!instance.isRunning || instance.building?.upgrades.FirstOrDefault() is not { } next)
        {
            GameLog.Warning("An instant finish was asked for a building without a running upgrade");
            Fail();
            return;
        }

        // Calculated once and then used for the budget check, the request and the analytics, so
        // all three agree even if the reply comes later.
        var price = BuildingUtil.CalculatePrice(next);
        if (!CurrencyUtil.CheckCurrency(playerModel.MyPlayer, Currency.currency2, price, true))
        {
            // The shop opens before Retain is reached, so nothing is sent to the service and no
            // reply is awaited.
            openShopSignal.Dispatch(Currency.currency2);
            return;
        }

        Retain();
        buildingService.BuyBuildingUpgradeInstant(instance, price, finished => OnFinished(finished, price), OnError);
    }

    private void OnFinished(BuildingInstanceVO finished, long price)
    {
        // Cancels what BuildingInstanceUpdatedCommand scheduled for the old end time, since the
        // player would otherwise be told later of an upgrade already finished. It goes before the
        // dispatch so that it cannot remove a notification scheduled in answer to that dispatch.
        notificationService.CancelLocalNotification(NotificationType.BUILDING_UPGRADE_FINISHED, BuildingInstanceUpdatedCommand.NOTIFICATION_ID);
        buildingInstanceUpdatedSignal.Dispatch(finished);
        // Taken from the instance in the reply, not from the one the command was started with.
        var levelId = finished.building?.id?.ToString() ?? "";
        analyticsService?.SendCurrencyEvent(Currency.currency2, price, INSTANT_EVENT + levelId);
        analyticsService?.SendDesignEvent(FINISH_DATA_EVENT, new Dictionary<string, object> { ["buildingId"] = levelId, ["price"] = price });
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot upgrade building instant:");
        Fail();
    }
}
