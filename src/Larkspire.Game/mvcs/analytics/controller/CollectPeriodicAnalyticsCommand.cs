/*
 * Walks the configured metrics and their sampling options once per login and sends those that are
 * due. Execute works out the day number and the account age once, so every pair in a run is judged
 * against the same day. Sample compares that day with the mark kept by the storage service, sends
 * the figure from ValueOf and then moves the mark.
 */
using com.quorvane.larkspire.mvcs.analytics.model.vo;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.analytics.controller;

/// <summary>
/// Reports a few account figures as progression events, each at most once per configured period; the level is the
/// account's age in periods. A failure ends the sampling, never the start-up.
/// </summary>
public class CollectPeriodicAnalyticsCommand : LoginStepCommand
{
    public const long DAY_MS = 86_400_000L;
    public const string NO_CONFIGURATION = "AnalyticsConfiguration not found";

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    [Inject]
    public IAnalyticsStorageService analyticsStorageService { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        var now = GameTimer.Now;
        // Whole days in the clock's milliseconds: 172,799,999 gives 1 and 172,800,000 gives 2.
        // Marks therefore turn over at a day boundary, not 24 hours after the last report.
        var today = (int)(now / DAY_MS);
        // Without a player the creation time falls back to now, which makes the age 0.
        var age = (int)((now - (playerModel.MyPlayer?.creationTimeInMilliseconds ?? now)) / DAY_MS);
        if (configurationModel.AnalyticsConfiguration?.collectedMetrics is not { } metrics)
        {
            GameLog.Error(NO_CONFIGURATION);
            return;
        }

        // One guard spans both loops, so a throw skips the remaining pairs as well; their marks
        // stay untouched and they are still due in the next run.
        try
        {
            foreach (var metric in metrics)
            {
                foreach (var granularity in metric.samplingOptions)
                {
                    Sample(metric.type, granularity, today, age);
                }
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            GameLog.Exception(exception);
        }
    }

    private void Sample(AnalyticsMetrics metric, AnalyticsGranularity granularity, int today, int age)
    {
        // The enum's number is the period length in days, used both as waiting time and as
        // divisor. For a value of 7 and a mark of 100, day 106 is skipped and day 107 is sent; an
        // age of 20 days gives level 2. A missing mark counts as due.
        var days = (int)granularity;
        if (analyticsStorageService.GetKeyIntValue(metric, granularity) is { } last && today - last < days)
        {
            return;
        }

        AnalyticsService?.SendGameProgressionEvent(metric.ToString(), granularity.ToString(), age / days, ValueOf(metric));
        analyticsStorageService.StoreKeyIntValue(metric, granularity, today);
    }

    /// <summary>
    /// A missing player counts as 0 for the currencies, but a metric without a rule throws, before
    /// its mark is stored.
    /// </summary>
    private float ValueOf(AnalyticsMetrics metric) => metric switch
    {
        AnalyticsMetrics.Currency1 => playerModel.MyPlayer?.currency1 ?? 0,
        AnalyticsMetrics.Currency2 => playerModel.MyPlayer?.currency2 ?? 0,
        AnalyticsMetrics.TeamStrength => fieldPlayerModel.GetByClubId(clubModel.MyClub?.id).Sum(player => player.strength),
        _ => throw new InvalidOperationException("No value rule for the metric " + metric),
    };
}
