using com.quorvane.larkspire.mvcs.analytics.model.vo;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;

/// <summary>
/// Reads the "analyticsConfiguration" property: under each metric's name the names of its sampling periods, and the
/// tutorial filter entries. It is made with the analytics service, which it keeps for the analytics feature.
/// </summary>
public class AnalyticsConfigurationDeserializer : BaseDeserializer, IDeserializer<BackendData, AnalyticsConfigurationVO>
{
    public const string TUTORIAL_ANALYTICS_CONFIGURATION = "tutorialAnalyticsConfiguration";

    public AnalyticsConfigurationDeserializer(IAnalyticsService analyticsService)
    {
        AnalyticsService = analyticsService;
    }

    public IAnalyticsService AnalyticsService { get; }

    public AnalyticsConfigurationVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var configuration = new AnalyticsConfigurationVO();
        foreach (var metric in Enum.GetValues<AnalyticsMetrics>())
        {
            // A metric named with no period known is still collected, as configured, with no sampling option.
            if (data.GetStringList(metric.ToString()) is not { Count: > 0 } periods)
            {
                continue;
            }

            configuration.collectedMetrics.Add(new AnalyticsMetric
            {
                type = metric,
                samplingOptions = periods.Select(GetGranularityFromString).OfType<AnalyticsGranularity>().ToList(),
            });
        }

        foreach (var entry in data.GetDataList(TUTORIAL_ANALYTICS_CONFIGURATION) ?? [])
        {
            configuration.tutorialAnalyticsConfiguration.Add(new TutorialAnalyticsConfigurationVO
            {
                action = entry.GetString("action"),
                tutorialId = entry.GetString("tutorialId"),
                stepId = entry.GetString("stepId"),
            });
        }

        return configuration;
    }

    public BackendData? Serialize(AnalyticsConfigurationVO? obj) => throw new NotImplementedException();

    // Exact, case-sensitive names only: "weekly" is no period.
    private static AnalyticsGranularity? GetGranularityFromString(string text) =>
        Enum.GetValues<AnalyticsGranularity>().Select(g => (AnalyticsGranularity?)g).FirstOrDefault(g => g.ToString() == text);
}
