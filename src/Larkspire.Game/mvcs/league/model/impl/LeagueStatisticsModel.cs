using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.model.impl;

/// <summary>
/// League tables from the match model's results. Rows level on every table key are split by the lower club id,
/// as the backend splits them, so the promotion banner agrees with the moves the backend makes.
/// </summary>
public class LeagueStatisticsModel : ILeagueStatisticsModel
{
    [Inject]
    public IMatchModel MatchModel { get; set; } = null!;

    [Inject]
    public ILeagueModel LeagueModel { get; set; } = null!;

    public List<LeagueStatisticsVO>? Current => LeagueModel.Current is { } league ? GetByLeague(league) : null;

    public List<LeagueStatisticsVO>? GetByLeague(LeagueVO? league)
    {
        if (league is null || MatchModel.GetMatchesByLeagueId(league.id) is not { Count: > 0 } matches)
        {
            return null;
        }

        var rows = MatchUtil.CalculateStatisticsByMatches<LeagueStatisticsVO>(matches, null)
            .OrderBy(row => row, Comparer<LeagueStatisticsVO>.Create(MatchUtil.Compare))
            .ThenBy(row => row.club?.id?.ToString(), StringComparer.Ordinal)
            .ToList();
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].rank = i + 1;
            rows[i].league = league;
        }

        return rows;
    }
}
