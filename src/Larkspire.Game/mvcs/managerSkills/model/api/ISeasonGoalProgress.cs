using com.quorvane.larkspire.mvcs.managerSkills.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.api;

/// <summary>How far a goal of one kind has come; bound under the kind's class name.</summary>
public interface ISeasonGoalProgress
{
    /// <summary>None for a goal of another kind, or when the data the kind needs is missing.</summary>
    SeasonGoalProgressVO? GetSeasonGoalProgress(AbstractSeasonGoalVO seasonGoalVo);
}
