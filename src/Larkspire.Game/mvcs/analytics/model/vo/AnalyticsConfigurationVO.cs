namespace com.quorvane.larkspire.mvcs.analytics.model.vo;

/// <summary>The analytics switches document; its fields come with the analytics feature.</summary>
public class AnalyticsConfigurationVO
{
}
