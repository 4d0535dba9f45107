using com.quorvane.larkspire.mvcs.analytics.service.api;

namespace Larkspire.Game.Tests.backend.session;

public sealed class RecordingAnalytics : IAnalyticsService
{
    public List<string> Calls { get; } = [];

    public void SetUserId(string userId) => Calls.Add("user:" + userId);

    public void SetFacebookId(string facebookId) => Calls.Add("facebook:" + facebookId);
}
