/*
 * Keeps the day numbers that CollectPeriodicAnalyticsCommand compares, with reads and writes both
 * going through KeyOf so that they address the same entry.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.analytics.model.vo;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.analytics.service.impl;

/// <summary>The periodic metric marks as local preferences, one integer per metric and period.</summary>
public class AnalyticsStorageService : IAnalyticsStorageService
{
    /// <summary>
    /// The enum member names become part of the key, so renaming one loses its existing marks and
    /// makes the metric due again.
    /// </summary>
    public const string KEY_FORMAT = "analyticsMetric_{0}_{1}";

    public static string KeyOf(AnalyticsMetrics metric, AnalyticsGranularity granularity) =>
        string.Format(CultureInfo.InvariantCulture, KEY_FORMAT, metric, granularity);

    public int? GetKeyIntValue(AnalyticsMetrics metric, AnalyticsGranularity granularity)
    {
        var key = KeyOf(metric, granularity);
        var store = LocalPreferences.Store;
        // HasKey tells a mark that was never written, returned as null, from a stored 0.
        return store.HasKey(key) ? store.GetInt(key) : null;
    }

    public void StoreKeyIntValue(AnalyticsMetrics metric, AnalyticsGranularity granularity, int value) =>
        LocalPreferences.Store.SetInt(KeyOf(metric, granularity), value);
}
