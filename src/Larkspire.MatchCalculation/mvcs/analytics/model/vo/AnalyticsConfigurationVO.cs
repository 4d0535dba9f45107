namespace com.quorvane.larkspire.mvcs.analytics.model.vo;

/// <summary>The analytics switches document: the periodic metrics to collect and the tutorial event filter.</summary>
public class AnalyticsConfigurationVO
{
    public List<AnalyticsMetric> collectedMetrics = [];

    public List<TutorialAnalyticsConfigurationVO> tutorialAnalyticsConfiguration = [];
}
