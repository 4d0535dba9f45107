/*
 * Derives a target rank from the club's strength within its league; the catalogue entry's settings
 * are not read.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;

/// <summary>One rank below the club's place in the league's strength order, between 2 and 11.</summary>
public class LeagueRankSeasonGoalFactory : AbstractSeasonGoalFactory<LeagueRankSeasonGoalVO>
{
    public override AbstractSeasonGoalVO? CreateSeasonGoal(LeagueVO league, ClubVO club, ManagerSeasonGoalPropertiesVO properties)
    {
        ArgumentNullException.ThrowIfNull(league);
        var order = (league.clubs ?? []).OrderByDescending(member => member.strength).ToList();
        var position = order.FindIndex(member => ReferenceEquals(member, club));
        // The position counts from 0, so adding 2 gives the rank after the club's own: the
        // strongest club gets 2 and the fifth gets 6. The eleventh and later are held at 11. A
        // club not found has position -1, which gives 1 and is raised to 2. The club is matched by
        // reference, so it must be the very object in league.clubs.
        return new LeagueRankSeasonGoalVO { leagueRank = Math.Max(Math.Min(position + 2, 11), 2) };
    }
}
