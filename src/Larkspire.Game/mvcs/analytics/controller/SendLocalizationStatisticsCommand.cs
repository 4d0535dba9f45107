using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.analytics.controller;

/// <summary>
/// In the configured share of runs, counts which localisation keys are looked up and sends the counts at the
/// configured interval. The step itself completes at once; the command lives on through its timer. A failed send
/// ends the sending for the run while the counting goes on.
/// </summary>
public class SendLocalizationStatisticsCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "[SendLocalizationStatisticsCommand.Execute] Failed to send localization statistics";

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    /// <summary>None in a run without backend: nothing is counted then.</summary>
    [Inject(Optional = true)]
    public IBackendAnalyticsService? backendAnalyticsService { get; set; }

    /// <summary>A uniform number from 0 to 1; the engine's random source unless a test sets another.</summary>
    public Func<float> NextRandom { get; set; } = () => GlobalRandom.Range(0f, 1f);

    public override void Execute()
    {
        base.Execute();
        var probability = configurationModel.GameConfiguration?.collectLocalizationUsageProbability ?? 0f;
        if (backendAnalyticsService is not null && probability > NextRandom())
        {
            ScheduleSending();
        }
    }

    private void ScheduleSending()
    {
        Localization.usedKeys.Clear();
        var frequency = configurationModel.GameConfiguration?.collectLocalizationUsageFrequency ?? 0;
        if (frequency <= 0)
        {
            Localization.collectUsageStatistics = false;
            return;
        }

        Localization.collectUsageStatistics = true;
        GameTimer.AddTimer(GameTimer.Now + frequency, Send);
    }

    private void Send() => backendAnalyticsService!.SendLocalizationUsage(Localization.usedKeys, ScheduleSending, OnError);

    private static void OnError(IReadOnlyDictionary<string, object?> errors) => ErrorHandler.LogError(errors, ERROR_PREFIX);
}
