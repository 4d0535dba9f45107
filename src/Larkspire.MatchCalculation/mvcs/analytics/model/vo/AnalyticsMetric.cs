namespace com.quorvane.larkspire.mvcs.analytics.model.vo;

/// <summary>One periodic metric and the periods it is sampled at.</summary>
public class AnalyticsMetric
{
    public AnalyticsMetrics type;

    public List<AnalyticsGranularity> samplingOptions = [];
}
