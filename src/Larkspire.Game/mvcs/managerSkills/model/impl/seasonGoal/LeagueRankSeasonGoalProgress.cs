/*
 * Reads the own club's row from the statistics of the current league and compares its rank with
 * the goal's target. The result follows the live table until the league is finished, and only then
 * can the goal be fulfilled.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl.seasonGoal;

/// <summary>The own club's rank in the current league's table, reached once the league has finished at the rank or better.</summary>
public class LeagueRankSeasonGoalProgress : AbstractSeasonGoalProgress<LeagueRankSeasonGoalVO>
{
    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ILeagueStatisticsModel LeagueStatisticsModel { get; set; } = null!;

    public override SeasonGoalProgressVO? CalculateSeasonGoalProgress(LeagueRankSeasonGoalVO seasonGoalVO)
    {
        ArgumentNullException.ThrowIfNull(seasonGoalVO);
        // There is no answer without a current league, for a goal of another season, without a
        // table, or when the own club has no row ranked 1 or higher. Rows are matched by club
        // reference.
        if (leagueModel.Current is not { } league || seasonGoalVO.season?.id != league.season?.id
            || LeagueStatisticsModel.GetByLeague(league) is not { } table
            || table.FirstOrDefault(row => ReferenceEquals(row.club, clubModel.MyClub)) is not { rank: >= 1 } row)
        {
            return null;
        }

        // A lower rank is better, so Counted, which asks for progress at or above the goal, does
        // not fit. With a target of 5, rank 3 is fulfilled in a finished league, and rank 6 is
        // not.
        return new SeasonGoalProgressVO { goal = seasonGoalVO.leagueRank, progress = row.rank, fulfilled = league.isFinished && row.rank <= seasonGoalVO.leagueRank };
    }
}
