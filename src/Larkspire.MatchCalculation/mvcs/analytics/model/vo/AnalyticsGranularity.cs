namespace com.quorvane.larkspire.mvcs.analytics.model.vo;

/// <summary>A sampling period, its value in days; the configuration names it by member name.</summary>
public enum AnalyticsGranularity
{
    Daily = 1,
    Weekly = 7,
    Biweekly = 14,
}
