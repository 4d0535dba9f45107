using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using Larkspire.Injection;
using Larkspire.Platform.Analytics;

namespace Larkspire.Game.Tests.app;

/// <summary>
/// A scene context other than the login's, as the game scene's is: first in a run, it puts the run in mock mode.
/// It hands the run journal-writing analytics SDKs before the root maps, and notes the mock session and its launch.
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
        }

        base.mapBindings();
        if (injectionBinder.GetBinding<InitMockSessionSignal>() is not null)
        {
            injectionBinder.GetInstance<InitMockSessionSignal>().AddListener(() => journal.Add("mock session"));
        }
    }
}
