namespace com.quorvane.larkspire.mvcs.analytics.service.impl.adapters;

/// <summary>The social network back-end, which takes no analytics call.</summary>
public class FacebookAnalyticsService : NoAnalyticsService
{
}
