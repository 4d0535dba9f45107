using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.analytics.service.impl;
using Larkspire.Injection;
using Larkspire.Platform.Analytics;

namespace Larkspire.Game.Tests.app;

/// <summary>
/// A scene context other than the login's, as the game scene's is: first in a run, it puts the run in mock mode.
/// Given journal-writing analytics SDKs, it binds them and an analytics service over them before the root maps (an
/// offline root binds none), and it notes the mock session and its launch.
/// </summary>
public class OfflineSceneContext(IContextView view, Journal journal, JournalAnalytics? analytics = null) : BaseContext(view)
{
    public Journal Journal => journal;

    public override void Launch()
    {
        journal.Add($"{GetType().Name} launch");
        base.Launch();
        journal.Add($"{GetType().Name} launched");
    }

    protected override void mapBindings()
    {
        if (isFirstContext && analytics is not null)
        {
            injectionBinder.Bind<IGameAnalyticsSdk>().ToValue(analytics).CrossContext();
            injectionBinder.Bind<IEngineAnalyticsSdk>().ToValue(analytics).CrossContext();
            injectionBinder.Bind<IAnalyticsService>().To<RecordingAnalyticsService>().ToSingleton().CrossContext();
        }

        base.mapBindings();
        if (injectionBinder.GetBinding<InitMockSessionSignal>() is not null)
        {
            injectionBinder.GetInstance<InitMockSessionSignal>().AddListener(() => journal.Add("mock session"));
        }
    }
}
