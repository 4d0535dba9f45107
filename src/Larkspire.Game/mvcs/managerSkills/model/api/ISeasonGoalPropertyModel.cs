using com.quorvane.larkspire.mvcs.managerSkills.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.api;

/// <summary>The season goal catalogue and the draw of an entry whose conditions hold now.</summary>
public interface ISeasonGoalPropertyModel
{
    /// <summary>The catalogue in its order; none until loaded.</summary>
    List<ManagerSeasonGoalPropertiesVO>? Properties { get; set; }

    List<ManagerSeasonGoalPropertiesVO> GetSelectableManagerSeasonGoalPropertiesVO();

    ManagerSeasonGoalPropertiesVO? GetNextSeasonGoalPropertiesVO();
}
