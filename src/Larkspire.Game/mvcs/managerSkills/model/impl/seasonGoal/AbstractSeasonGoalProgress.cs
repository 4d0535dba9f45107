using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;

/// <summary>The base of a goal kind's progress: it answers only for goals of exactly its kind.</summary>
public abstract class AbstractSeasonGoalProgress<T> : ISeasonGoalProgress
    where T : AbstractSeasonGoalVO
{
    public SeasonGoalProgressVO? GetSeasonGoalProgress(AbstractSeasonGoalVO seasonGoalVo) =>
        IsResponsible(seasonGoalVo) ? CalculateSeasonGoalProgress((T)seasonGoalVo) : null;

    public abstract SeasonGoalProgressVO? CalculateSeasonGoalProgress(T seasonGoalVO);

    public static bool IsResponsible(AbstractSeasonGoalVO? seasonGoalVo) => seasonGoalVo?.GetType() == typeof(T);

    /// <summary>A count against its target, reached at the target.</summary>
    protected static SeasonGoalProgressVO Counted(int progress, int goal) => new() { progress = progress, goal = goal, fulfilled = progress >= goal };
}
