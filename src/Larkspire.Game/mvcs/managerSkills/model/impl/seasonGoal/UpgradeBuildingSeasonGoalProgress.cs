/*
 * Measures a building goal from the current building instances, not from recorded matches, and
 * passes the building's display level and the required level to the inherited Counted.
 */
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;

/// <summary>The display level of the club's building of the goal's type; none while the club has no such building.</summary>
public class UpgradeBuildingSeasonGoalProgress : AbstractSeasonGoalProgress<UpgradeBuildingSeasonGoalVO>
{
    [Inject]
    public IModel<BuildingInstanceVO> buildingInstanceModel { get; set; } = null!;

    public override SeasonGoalProgressVO? CalculateSeasonGoalProgress(UpgradeBuildingSeasonGoalVO seasonGoalVO)
    {
        ArgumentNullException.ThrowIfNull(seasonGoalVO);
        // An instance without a building has a null type here, which equals no goal type, so it is
        // passed over. Among several matches the first in model order decides.
        if (buildingInstanceModel.GetAll().FirstOrDefault(instance => instance.building?.type == seasonGoalVO.buildingType)?.building is not { } level)
        {
            return null;
        }

        return Counted(level.displayLevel, seasonGoalVO.requiredDisplayLevel);
    }
}
