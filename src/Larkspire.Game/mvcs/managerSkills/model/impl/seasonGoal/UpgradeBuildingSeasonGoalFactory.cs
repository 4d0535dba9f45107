using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;

/// <summary>
/// The building of the lowest level, to be brought to the level the configured build time reaches from its
/// slot's lowest level. A club without building instances gets no goal.
/// </summary>
public class UpgradeBuildingSeasonGoalFactory : AbstractSeasonGoalFactory<UpgradeBuildingSeasonGoalVO>
{
    public const long DEFAULT_MAX_BUILDING_DURATION = 1_036_800_000L;

    [Inject]
    public IBuildingModel BuildingModel { get; set; } = null!;

    [Inject]
    public IModel<BuildingInstanceVO> BuildingInstanceModel { get; set; } = null!;

    public override AbstractSeasonGoalVO? CreateSeasonGoal(LeagueVO league, ClubVO club, ManagerSeasonGoalPropertiesVO properties)
    {
        if (BuildingInstanceModel.GetAll().Count(instance => instance.building is not null) == 0)
        {
            GameLog.Warning("No building instances to set an upgrade season goal for");
            return null;
        }

        var type = GetLowestUpgradedBuildingType();
        return new UpgradeBuildingSeasonGoalVO
        {
            buildingType = type,
            requiredDisplayLevel = GetRequiredDisplayLevel(type, GetConfigurationValue(properties, "maxBuildingDuration", DEFAULT_MAX_BUILDING_DURATION)),
        };
    }

    /// <summary>The type of the instance of the lowest display level; the first in model order among equals.</summary>
    public BuildingType GetLowestUpgradedBuildingType()
    {
        BuildingVO? lowest = null;
        foreach (var instance in BuildingInstanceModel.GetAll())
        {
            if (instance.building is { } level && (lowest is null || level.displayLevel < lowest.displayLevel))
            {
                lowest = level;
            }
        }

        return lowest?.type ?? BuildingType.NONE;
    }

    /// <summary>The first level whose summed build time from the slot's lowest level passes the duration; the highest when all fit.</summary>
    public int GetRequiredDisplayLevel(BuildingType type, long maxUpgradeDuration)
    {
        var levels = BuildingModel.GetBySlot(type);
        levels.Sort((a, b) => a.displayLevel.CompareTo(b.displayLevel));
        if (maxUpgradeDuration < 0)
        {
            return 0;
        }

        var displayLevel = 0;
        var sum = 0L;
        foreach (var level in levels)
        {
            displayLevel = level.displayLevel;
            sum += level.duration;
            if (sum > maxUpgradeDuration)
            {
                break;
            }
        }

        return displayLevel;
    }
}
