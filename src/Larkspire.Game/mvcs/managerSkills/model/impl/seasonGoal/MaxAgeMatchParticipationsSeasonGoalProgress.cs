/*
 * Scores an age-limited participation goal from its recorded matches and passes the sum and target
 * to the inherited Counted.
 */
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;

/// <summary>The participations of players up to the age, summed over every recorded match.</summary>
public class MaxAgeMatchParticipationsSeasonGoalProgress : AbstractSeasonGoalProgress<MaxAgeMatchParticipationsSeasonGoalVO>
{
    public override SeasonGoalProgressVO? CalculateSeasonGoalProgress(MaxAgeMatchParticipationsSeasonGoalVO seasonGoalVO)
    {
        ArgumentNullException.ThrowIfNull(seasonGoalVO);
        // With maxAge 21, a match holding 18: 3, 21: 2 and 25: 6 adds 5. A null match list or age
        // mapping adds nothing.
        var participations = (seasonGoalVO.matchResultSeasonGoalDataList ?? [])
            .Sum(result => (result.ageMapping ?? []).Where(pair => pair.Key <= seasonGoalVO.maxAge).Sum(pair => pair.Value));
        return Counted(participations, seasonGoalVO.minParticipations);
    }
}
