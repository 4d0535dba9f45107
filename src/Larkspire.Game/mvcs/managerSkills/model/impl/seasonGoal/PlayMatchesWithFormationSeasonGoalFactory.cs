/*
 * Builds a formation goal from a catalogue entry's configuration, reading the allowed formation
 * kinds and the match count and then drawing one kind by index. League and club play no part in
 * the choice.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;

/// <summary>A formation kind drawn from "availableTactics"; a list of which nothing converts falls back to the default pair.</summary>
public class PlayMatchesWithFormationSeasonGoalFactory : AbstractSeasonGoalFactory<PlayMatchesWithFormationSeasonGoalVO>
{
    public override AbstractSeasonGoalVO? CreateSeasonGoal(LeagueVO league, ClubVO club, ManagerSeasonGoalPropertiesVO properties)
    {
        var tactics = GetConfigurationValue(properties, "availableTactics", Defaults());
        // An empty list must be replaced before the draw, because no index into it is valid and
        // the goal could not be built.
        if (tactics.Count == 0)
        {
            tactics = Defaults();
        }

        return new PlayMatchesWithFormationSeasonGoalVO
        {
            minMatches = GetConfigurationValue(properties, "minMatches", 13),
            formationType = tactics[DrawIndex(tactics.Count)],
        };
    }

    private static List<FormationType> Defaults() => [FormationType.offensive, FormationType.defensive];
}
