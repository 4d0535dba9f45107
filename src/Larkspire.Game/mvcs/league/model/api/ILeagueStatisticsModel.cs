using com.quorvane.larkspire.mvcs.league.model.vo;

namespace com.quorvane.larkspire.mvcs.league.model.api;

/// <summary>League tables computed on the device.</summary>
public interface ILeagueStatisticsModel
{
    /// <summary>The table of the league, or none while it has no matches.</summary>
    List<LeagueStatisticsVO>? GetByLeague(LeagueVO? league);
}
