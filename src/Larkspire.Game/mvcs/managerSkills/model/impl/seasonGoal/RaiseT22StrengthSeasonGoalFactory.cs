/*
 * Builds a strength goal in two steps: the targets come from the entry's configuration, the two
 * upper limits from its selectable conditions. The goal is returned whether or not the limits
 * could be read.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.Extensions;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;

public class RaiseT22StrengthSeasonGoalFactory : AbstractSeasonGoalFactory<RaiseT22StrengthSeasonGoalVO>
{
    public override AbstractSeasonGoalVO? CreateSeasonGoal(LeagueVO league, ClubVO club, ManagerSeasonGoalPropertiesVO properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        var goal = new RaiseT22StrengthSeasonGoalVO
        {
            targetT22Strength = GetConfigurationValue(properties, "targetT22Strength", 1110.0f),
            targetMatchCount = GetConfigurationValue(properties, "targetMatchCount", 10),
        };
        var conditions = properties.selectableCondition;
        // Both values must convert before either is copied, so the goal carries both limits or
        // neither.
        if (conditions.GetValueOrDefault(ManagerSeasonGoalSelectableCondition.maxSeasonProgress).TryConvert<long>(out var progress)
            && conditions.GetValueOrDefault(ManagerSeasonGoalSelectableCondition.maxT22Strength).TryConvert<float>(out var strength))
        {
            goal.maxSeasonProgress = progress;
            goal.maxT22Strength = strength;
            return goal;
        }

        // The limits stay at 0 here, which does not affect progress, since that compares against
        // targetT22Strength and targetMatchCount.
        GameLog.Warning(CONDITION_WARNING);
        return goal;
    }
}
