/*
 * Shows a message built from the type and display level the instance has now, then dispatches the
 * instance through the updated signal.
 */
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.util;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.controller;

/// <summary>Tells the player an upgrade finished and refreshes the views.</summary>
public class BuildingInstanceFinishedCommand : Command
{
    public const string MESSAGE_KEY = "info_message_building_instance_finished";

    [Inject]
    public BuildingInstanceVO instance { get; set; } = null!;

    [Inject]
    public BuildingInstanceUpdatedSignal buildingInstanceUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        // Type and number for the message come from the level, so an instance without one skips
        // the message only. The dispatch below stands outside the condition and still runs.
        if (instance.building is { } level)
        {
            UiMessageFactory.ShowDefaultInfoMessage(Localization.Format(MESSAGE_KEY, BuildingUtil.GetTypeName(level.type), level.displayLevel), null, null);
        }

        buildingInstanceUpdatedSignal.Dispatch(instance);
    }
}
