/*
 * Counts the goal's recorded match results that fall in its age band and sets that count against
 * minMatches.
 */
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;

/// <summary>Matches whose squad's average age lay inside the band, both ends included.</summary>
public class AverageSquadAgeSeasonGoalProgress : AbstractSeasonGoalProgress<AverageSquadAgeSeasonGoalVO>
{
    public override SeasonGoalProgressVO? CalculateSeasonGoalProgress(AverageSquadAgeSeasonGoalVO seasonGoalVO)
    {
        ArgumentNullException.ThrowIfNull(seasonGoalVO);
        var inside = (seasonGoalVO.matchResultSeasonGoalDataList ?? [])
            .Count(result => seasonGoalVO.minAverageSquadAge <= result.averageSquadAge && result.averageSquadAge <= seasonGoalVO.maxAverageSquadAge);
        // With a band of 20 to 24 and a target of 13, averages of 20, 22 and 25 give 2 of 13, not
        // fulfilled. A missing result list counts as 0.
        return Counted(inside, seasonGoalVO.minMatches);
    }
}
