/*
 * Counts the recorded matches whose formation kind equals the goal's and passes that count with
 * minMatches to the inherited Counted. A null match list counts as zero matches.
 */
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;

public class PlayMatchesWithFormationSeasonGoalProgress : AbstractSeasonGoalProgress<PlayMatchesWithFormationSeasonGoalVO>
{
    public override SeasonGoalProgressVO? CalculateSeasonGoalProgress(PlayMatchesWithFormationSeasonGoalVO seasonGoalVO)
    {
        ArgumentNullException.ThrowIfNull(seasonGoalVO);
        return Counted((seasonGoalVO.matchResultSeasonGoalDataList ?? []).Count(result => result.formationType == seasonGoalVO.formationType), seasonGoalVO.minMatches);
    }
}
