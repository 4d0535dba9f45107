/*
 * Looks through the building instances for one with upgrades on offer, and withholds the hint as
 * long as any end time lies ahead.
 */
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view.assistant;

/// <summary>A building can be upgraded and no upgrade runs.</summary>
public class BuildingAssistantValidator : AbstractAssistantValidator
{
    public const string Key = "asistent_message_missing_building_upgrade";

    [Inject]
    public IModel<BuildingInstanceVO>? BuildingInstanceModel { get; set; }

    protected override string MessageKey => Key;

    public override bool IsValid()
    {
        var instances = BuildingInstanceModel?.GetAll();
        if (instances is not { Count: > 0 })
        {
            return false;
        }

        var now = GameTimer.Now;
        var upgradable = false;
        foreach (var instance in instances)
        {
            // One running upgrade is enough to refuse, so the loop cannot stop at the first
            // upgradable building: a later one may still be under way. An end time equal to now
            // counts as over.
            if (instance.endTime > now)
            {
                return false;
            }

            upgradable |= instance.building?.upgrades is { Count: > 0 };
        }

        return upgradable;
    }
}
