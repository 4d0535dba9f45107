using com.quorvane.larkspire.mvcs.analytics.model.vo;

namespace com.quorvane.larkspire.mvcs.analytics.service.api;

/// <summary>Remembers on the device on which day each periodic metric was last reported for each period.</summary>
public interface IAnalyticsStorageService
{
    /// <summary>The stored day number, or none when the metric was never reported for that period.</summary>
    int? GetKeyIntValue(AnalyticsMetrics metric, AnalyticsGranularity granularity);

    void StoreKeyIntValue(AnalyticsMetrics metric, AnalyticsGranularity granularity, int value);
}
