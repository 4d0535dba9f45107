/*
 * Compares the end time of an instance's upgrade with the current time and, while the end lies
 * ahead, sets a timer that dispatches the load signal with that instance. The first such pass also
 * schedules a local notification and records this in the instance's own flag, which keeps later
 * passes from scheduling again. A pass that finds no running upgrade clears the flag.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.util;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.controller;

/// <summary>
/// Keeps a running upgrade alive on the device: one end timer that reloads the instance, and one finish
/// notification per run. An instance past its end arms nothing.
/// </summary>
public class BuildingInstanceUpdatedCommand : Command
{
    /// <summary>
    /// BuyBuildingUpgradeInstantCommand cancels by the notification type and this id, so scheduling
    /// and cancelling must keep using the same pair.
    /// </summary>
    public const int NOTIFICATION_ID = 0;
    public const string TITLE_KEY = "notification_building_upgraded_headline";
    public const string BODY_KEY = "notification_building_upgraded_body_template";

    [Inject]
    public BuildingInstanceVO buildingInstance { get; set; } = null!;

    [Inject]
    public LoadBuildingInstanceSignal loadBuildingInstanceSignal { get; set; } = null!;

    [Inject]
    public INotificationService notificationService { get; set; } = null!;

    public override void Execute()
    {
        var now = GameTimer.Now;
        var scheduled = false;
        if (buildingInstance.isRunning && now < buildingInstance.endTime)
        {
            // Set before the flag is checked, so an update of an instance with a scheduled
            // notification still sets its end timer.
            GameTimer.AddTimer<BuildingInstanceVO>(buildingInstance.endTime, loadBuildingInstanceSignal.Dispatch, buildingInstance);
            if (buildingInstance.isNotificationScheduled)
            {
                return;
            }

            var current = buildingInstance.building;
            // The text names the level being reached: at display level 3 with an upgrade to 4 it
            // says 4. Without an upgrade the current level is used, and without any level the
            // number is 0.
            var shown = current?.upgrades.FirstOrDefault() ?? current;
            notificationService.ScheduleLocalNotification(DateTimeUtil.ParseUnixTimestamp(buildingInstance.endTime), TITLE_KEY, BODY_KEY,
                NotificationType.BUILDING_UPGRADE_FINISHED, NOTIFICATION_ID, new Dictionary<string, string>
                {
                    ["building_name"] = current is null ? "" : BuildingUtil.GetTypeName(current.type),
                    ["building_level"] = (shown?.displayLevel ?? 0).ToString(CultureInfo.InvariantCulture),
                });
            scheduled = true;
        }

        // Reached with false when nothing runs or the end has passed, which lets the next run
        // schedule its own notification.
        buildingInstance.isNotificationScheduled = scheduled;
    }
}
