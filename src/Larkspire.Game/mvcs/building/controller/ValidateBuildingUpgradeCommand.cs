using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.util;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.building.controller;

/// <summary>
/// The client's own upgrade rules, before anything is sent: the headquarters bounds every other building, no
/// building may run two major levels ahead of the lowest, and the level's requirements must be met.
/// </summary>
public class ValidateBuildingUpgradeCommand : Command
{
    public const string HQ_LEVEL_LOW = "dialog_body_hq_level_low";
    public const string LEVEL_DISTANCE = "dialog_body_major_level_distance_body_template";
    public const string REQUIREMENT_MISSED = "dialog_body_building_requirement_missed";

    [Inject]
    public BuildingInstanceVO instance { get; set; } = null!;

    [Inject]
    public IBuildingModel buildingModel { get; set; } = null!;

    [Inject]
    public IModel<BuildingInstanceVO> buildingInstanceModel { get; set; } = null!;

    public int maxLvlDistance = 2;

    public override void Execute()
    {
        if (!MayUpgrade())
        {
            Fail();
            return;
        }

        if (Refusal() is { } message)
        {
            UiMessageFactory.ShowDefaultErrorMessage(message, null, null, false);
            Fail();
        }
    }

    /// <summary>The instance has a next level; a building at its top fails without a message.</summary>
    public bool MayUpgrade() => instance.building is { upgrades.Count: > 0 };

    /// <summary>The message of the first rule the upgrade to the next level breaks, or null when it may go ahead.</summary>
    public string? Refusal()
    {
        if (instance.building is not { upgrades.Count: > 0 } current)
        {
            return null;
        }

        var next = current.upgrades[0];
        BuildingVO? headquarters = null;
        BuildingVO? lowest = null;
        foreach (var each in buildingInstanceModel.GetAll())
        {
            if (each.building is not { } level)
            {
                continue;
            }

            if (level.type == BuildingType.HEADQUARTER)
            {
                headquarters = level;
            }

            if (lowest is null || level.major < lowest.major)
            {
                lowest = level;
            }
        }

        if (current.type != BuildingType.HEADQUARTER && (headquarters is null || headquarters.displayLevel < next.displayLevel))
        {
            return Localization.Get(HQ_LEVEL_LOW) ?? HQ_LEVEL_LOW;
        }

        if (lowest is not null && next.major >= lowest.major + maxLvlDistance)
        {
            return Localization.Format(LEVEL_DISTANCE, BuildingUtil.GetTypeName(lowest.type));
        }

        if (buildingModel.ValidateRequirements(next) is { } missed)
        {
            return Localization.Format(REQUIREMENT_MISSED, BuildingUtil.GetTypeName(missed.type), BuildingUtil.GetTypeName(current.type));
        }

        return null;
    }
}
