/*
 * Builds the participation goal from the entry's configuration alone, without using league or
 * club.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;

public class MaxAgeMatchParticipationsSeasonGoalFactory : AbstractSeasonGoalFactory<MaxAgeMatchParticipationsSeasonGoalVO>
{
    /// <summary>
    /// The defaults of 13 and 24 apply only when the key is absent; a value that is present but
    /// does not convert gives 0.
    /// </summary>
    public override AbstractSeasonGoalVO? CreateSeasonGoal(LeagueVO league, ClubVO club, ManagerSeasonGoalPropertiesVO properties) =>
        new MaxAgeMatchParticipationsSeasonGoalVO
        {
            minParticipations = GetConfigurationValue(properties, "minParticipations", 13),
            maxAge = GetConfigurationValue(properties, "maxAge", 24),
        };
}
