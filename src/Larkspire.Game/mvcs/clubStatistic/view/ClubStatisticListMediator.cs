using com.quorvane.larkspire.mvcs.clubStatistic.config;
using com.quorvane.larkspire.mvcs.clubStatistic.model.api;
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubStatistic.view;

/// <summary>
/// Shows the current league's rows at once and reloads them when they are missing or older than half an hour;
/// a reload refreshes the same row objects, so the list shows the old values until the new ones arrive.
/// </summary>
public class ClubStatisticListMediator : Mediator
{
    public const float MAX_AGE = 1_800_000f;

    [Inject]
    public ClubStatisticListView view { get; set; } = null!;

    [Inject]
    public IClubStatisticModel clubStatisticModel { get; set; } = null!;

    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    [Inject]
    public LoadClubStatisticsByCurrentLeagueSignal loadClubStatisticsByCurrentLeagueSignal { get; set; } = null!;

    [Inject]
    public ClubStatisticsUpdatedSignal statisticsUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        var league = leagueModel.Current;
        var rows = league is null ? null : clubStatisticModel.GetByLeagueId(league.id);
        if (NeedsUpdate(rows, GameTimer.Now))
        {
            loadClubStatisticsByCurrentLeagueSignal.Dispatch();
        }

        OnStatisticsUpdated(league, rows);
        statisticsUpdatedSignal.AddListener(OnStatisticsUpdated);
    }

    public override void OnRemove()
    {
        statisticsUpdatedSignal.RemoveListener(OnStatisticsUpdated);
        base.OnRemove();
    }

    /// <summary>True for no rows, and when the first row without a stamp or with a stamp half an hour old is met.</summary>
    public static bool NeedsUpdate(List<ClubStatisticVO>? rows, long now)
    {
        if (rows is null || rows.Count == 0)
        {
            return true;
        }

        var nowStamp = (float)now;
        foreach (var row in rows)
        {
            if (row.updateTimeStamp is not { } stamp || !(stamp + MAX_AGE > nowStamp))
            {
                return true;
            }
        }

        return false;
    }

    private void OnStatisticsUpdated(LeagueVO? league, List<ClubStatisticVO>? rows)
    {
        if (league is not null && ReferenceEquals(league, leagueModel.Current))
        {
            view.Data = rows;
        }
    }
}
