using com.quorvane.larkspire.mvcs.analytics.service.api;

namespace Larkspire.Game.Tests.backend.session;

public sealed class RecordingAnalytics : IAnalyticsService
{
    public List<string> Calls { get; } = [];

    public void Init() => Calls.Add("init");

    public void SendDesignEvent(string eventName, float eventValue) => Calls.Add($"design:{eventName}");

    public void SendDesignEvent(string name, IDictionary<string, object>? data) => Calls.Add($"design:{name}");

    public void SetUserId(string userId) => Calls.Add("user:" + userId);

    public void SetFacebookId(string facebookId) => Calls.Add("facebook:" + facebookId);
}
