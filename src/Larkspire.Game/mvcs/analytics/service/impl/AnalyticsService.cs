using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.analytics.service.impl.adapters;
using com.quorvane.larkspire.mvcs.fans.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.analytics.service.impl;

/// <summary>
/// The one analytics service: every call reaches the five back-ends in order. The install attribution data also
/// goes to the game's backend, and an install from another manager's fan link registers the player as his fan.
/// </summary>
public class AnalyticsService : GuardedAnalyticsFanOut
{
    public const string AF_CAMPAIGN = "campaign";
    public const string AF_CLICK_ID = "clickid";
    public const string FAN_LINK_CAMPAIGN = "fennmoor_fan_link_campaignid";

    private readonly List<IAnalyticsService> services =
    [
        new GameAnalyticsService(),
        new EngineAnalyticsService(),
        new AppsFlyerAnalyticsService(),
        new FacebookAnalyticsService(),
        new FirebaseAnalyticsService(),
    ];

    [Inject]
    public RegisterFanSignal registerFanSignal { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public IBackendAnalyticsService BackendAnalyticsService { get; set; } = null!;

    [Inject]
    public IInjectionBinder injectionBinder { get; set; } = null!;

    public override IReadOnlyList<IAnalyticsService> concreteServices => services;

    /// <summary>The adapters take the platform's analytics back-ends that are bound.</summary>
    [PostConstruct]
    public void InjectAdapters()
    {
        foreach (var service in services)
        {
            injectionBinder.Inject(service);
        }
    }

    public override void TrackAttributionData(Dictionary<string, object?> data)
    {
        base.TrackAttributionData(data);
        // Guarded like the adapters: a failing backend hand-off must not keep the fan check from running.
        try
        {
            BackendAnalyticsService.TrackConversionData(data);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            GameLog.Error("Cannot hand the attribution data to the backend: " + exception.Message);
        }

        CheckFanInvite(data);
    }

    private void CheckFanInvite(Dictionary<string, object?>? data)
    {
        try
        {
            if (data is null
                || !data.TryGetValue(AF_CLICK_ID, out var clickId) || Convert.ToString(clickId, System.Globalization.CultureInfo.InvariantCulture) is not { Length: > 0 } inviter
                || !data.TryGetValue(AF_CAMPAIGN, out var campaign) || !campaign!.Equals(FAN_LINK_CAMPAIGN))
            {
                return;
            }

            if (playerModel.MyPlayer?.id?.ToString() != inviter)
            {
                registerFanSignal.Dispatch(inviter);
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            GameLog.Exception(exception);
        }
    }
}
