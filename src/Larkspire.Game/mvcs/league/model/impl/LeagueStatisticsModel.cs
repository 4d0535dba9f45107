using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;

namespace com.quorvane.larkspire.mvcs.league.model.impl;

/// <summary>The league tables by league; the competition feature computes and stores them.</summary>
public class LeagueStatisticsModel : ILeagueStatisticsModel
{
    private readonly Dictionary<LeagueVO, List<LeagueStatisticsVO>> tables = new(ReferenceEqualityComparer.Instance);

    public List<LeagueStatisticsVO>? GetByLeague(LeagueVO? league) => league is not null && tables.TryGetValue(league, out var table) ? table : null;

    public void SetTable(LeagueVO league, List<LeagueStatisticsVO> table)
    {
        ArgumentNullException.ThrowIfNull(league);
        tables[league] = table;
    }
}
