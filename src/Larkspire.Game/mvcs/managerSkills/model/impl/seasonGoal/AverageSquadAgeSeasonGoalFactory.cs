/*
 * Builds the squad age goal from a catalogue entry; league and club are not used. The offset and
 * match count come from the entry's configuration, while the age band and the season limit come
 * from the same selectable conditions that SeasonGoalPropertyModel checks for the draw.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.Extensions;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;

/// <summary>Matches inside the age band the squad had to be outside of when the goal was drawn.</summary>
public class AverageSquadAgeSeasonGoalFactory : AbstractSeasonGoalFactory<AverageSquadAgeSeasonGoalVO>
{
    public override AbstractSeasonGoalVO? CreateSeasonGoal(LeagueVO league, ClubVO club, ManagerSeasonGoalPropertiesVO properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        var goal = new AverageSquadAgeSeasonGoalVO
        {
            averageSquadAgeOffset = GetConfigurationValue(properties, "averageSquadAgeOffset", 1.0f),
            minMatches = GetConfigurationValue(properties, "minMatches", 13),
        };
        var conditions = properties.selectableCondition;
        // The band, its two ends and the season limit must all be read before any is written, so a
        // goal never carries only part of them.
        if (conditions.GetValueOrDefault(ManagerSeasonGoalSelectableCondition.averageSquadAgeNotBetween) is IReadOnlyDictionary<string, object?> band
            && band.GetValueOrDefault("min").TryConvert<float>(out var min) && band.GetValueOrDefault("max").TryConvert<float>(out var max)
            && conditions.GetValueOrDefault(ManagerSeasonGoalSelectableCondition.maxSeasonProgress).TryConvert<long>(out var progress))
        {
            goal.minAverageSquadAge = min;
            goal.maxAverageSquadAge = max;
            goal.maxSeasonProgress = progress;
            return goal;
        }

        // The goal is still returned, with its configured offset and match count but without band
        // and season limit set from the entry.
        GameLog.Warning(CONDITION_WARNING);
        return goal;
    }
}
