using com.quorvane.larkspire.mvcs.clubStatistic.model.api;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.model.impl;

/// <summary>
/// League tables from the match model's results. Rows level on every table key are split by the lower club id,
/// as the backend splits them, so the promotion banner agrees with the moves the backend makes. Each row's rank
/// before is its rank in the table without the last match day played, and its club value the one loaded with
/// the league's club statistics.
/// </summary>
public class LeagueStatisticsModel : ILeagueStatisticsModel
{
    [Inject]
    public IMatchModel MatchModel { get; set; } = null!;

    [Inject]
    public ILeagueModel LeagueModel { get; set; } = null!;

    [Inject]
    public IClubStatisticModel? ClubStatisticModel { get; set; }

    public List<LeagueStatisticsVO>? Current => LeagueModel.Current is { } league ? GetByLeague(league) : null;

    public List<LeagueStatisticsVO>? GetByLeague(LeagueVO? league)
    {
        if (league is null || MatchModel.GetMatchesByLeagueId(league.id) is not { Count: > 0 } matches)
        {
            return null;
        }

        var rows = Ranked(matches);
        var before = RanksBeforeLastMatchDay(matches);
        var values = (ClubStatisticModel?.GetByLeagueId(league.id) ?? [])
            .Where(statistic => statistic.club?.id is not null)
            .ToDictionary(statistic => statistic.club!.id!.ToString()!, statistic => statistic.clubvalue, StringComparer.Ordinal);
        foreach (var row in rows)
        {
            row.league = league;
            var club = row.club?.id?.ToString() ?? string.Empty;
            row.rankBefore = before.GetValueOrDefault(club, row.rank);
            row.initialClubValue = (int)Math.Clamp(values.GetValueOrDefault(club), 0, int.MaxValue);
        }

        return rows;
    }

    private static List<LeagueStatisticsVO> Ranked(List<MatchVO> matches)
    {
        var rows = MatchUtil.CalculateStatisticsByMatches<LeagueStatisticsVO>(matches, null)
            .OrderBy(row => row, Comparer<LeagueStatisticsVO>.Create(MatchUtil.Compare))
            .ThenBy(row => row.club?.id?.ToString(), StringComparer.Ordinal)
            .ToList();
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].rank = i + 1;
        }

        return rows;
    }

    // Before the second match day there is no earlier table to compare with, so no club has moved.
    private static Dictionary<string, int> RanksBeforeLastMatchDay(List<MatchVO> matches)
    {
        var finished = matches.Where(match => match.isFinished).ToList();
        if (finished.Count == 0)
        {
            return [];
        }

        var lastDay = finished.Max(match => match.matchDay);
        if (finished.All(match => match.matchDay == lastDay))
        {
            return [];
        }

        return Ranked([.. matches.Where(match => !(match.isFinished && match.matchDay == lastDay))])
            .Where(row => row.club?.id is not null)
            .ToDictionary(row => row.club!.id!.ToString()!, row => row.rank, StringComparer.Ordinal);
    }
}
