using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.analytics.service.impl.adapters;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.analytics.service.impl;

/// <summary>
/// The fan-out over the two back-ends a context without backend records through: the game and the engine analytics,
/// each when bound, nothing sent anywhere else.
/// </summary>
public class RecordingAnalyticsService : GuardedAnalyticsFanOut
{
    private readonly GameAnalyticsService game = new();
    private readonly EngineAnalyticsService engine = new();

    [Inject(Optional = true)]
    public Larkspire.Platform.Analytics.IGameAnalyticsSdk? gameAnalytics
    {
        get => game.sdk;
        set => game.sdk = value;
    }

    [Inject(Optional = true)]
    public Larkspire.Platform.Analytics.IEngineAnalyticsSdk? engineAnalytics
    {
        get => engine.sdk;
        set => engine.sdk = value;
    }

    public override IReadOnlyList<IAnalyticsService> concreteServices => [game, engine];
}
