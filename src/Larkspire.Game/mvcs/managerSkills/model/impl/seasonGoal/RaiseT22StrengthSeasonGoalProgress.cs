/*
 * Counts the recorded matches whose t22Strength is at or above the goal's target and passes that
 * count with targetMatchCount to the inherited Counted. A null match list counts as zero.
 */
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;

public class RaiseT22StrengthSeasonGoalProgress : AbstractSeasonGoalProgress<RaiseT22StrengthSeasonGoalVO>
{
    public override SeasonGoalProgressVO? CalculateSeasonGoalProgress(RaiseT22StrengthSeasonGoalVO seasonGoalVO)
    {
        ArgumentNullException.ThrowIfNull(seasonGoalVO);
        return Counted((seasonGoalVO.matchResultSeasonGoalDataList ?? []).Count(result => result.t22Strength >= seasonGoalVO.targetT22Strength), seasonGoalVO.targetMatchCount);
    }
}
