namespace com.quorvane.larkspire.mvcs.analytics.service.api;

/// <summary>The analytics fan-out, as far as the backend services use it: who the player is.</summary>
public interface IAnalyticsService
{
    void SetUserId(string userId);

    void SetFacebookId(string facebookId);
}
