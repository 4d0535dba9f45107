using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;

namespace Larkspire.Game.Tests.mvcs.budget;

/// <summary>League tables given by the test, so a budget rule can be read against a chosen rank.</summary>
public sealed class FixedLeagueTables : ILeagueStatisticsModel
{
    private readonly Dictionary<LeagueVO, List<LeagueStatisticsVO>> tables = new(ReferenceEqualityComparer.Instance);

    public List<LeagueStatisticsVO>? Current => null;

    public List<LeagueStatisticsVO>? GetByLeague(LeagueVO? league) => league is not null && tables.TryGetValue(league, out var table) ? table : null;

    public void SetTable(LeagueVO league, List<LeagueStatisticsVO> table) => tables[league] = table;
}
