namespace com.quorvane.larkspire.mvcs.analytics.model.vo;

/// <summary>The periodic metrics; the configuration names them by member name.</summary>
public enum AnalyticsMetrics
{
    Currency1 = 0,
    Currency2 = 1,
    TeamStrength = 2,
}
