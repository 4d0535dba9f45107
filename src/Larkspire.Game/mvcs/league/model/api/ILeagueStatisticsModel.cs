using com.quorvane.larkspire.mvcs.league.model.vo;

namespace com.quorvane.larkspire.mvcs.league.model.api;

/// <summary>League tables computed on the device from the stored match results; each call builds a new table.</summary>
public interface ILeagueStatisticsModel
{
    /// <summary>The table of the current league; none without a current league or while it has no matches.</summary>
    List<LeagueStatisticsVO>? Current { get; }

    /// <summary>The table of the league, or none while it has no matches.</summary>
    List<LeagueStatisticsVO>? GetByLeague(LeagueVO? league);
}
