using Larkspire.BackendClient;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.app;

/// <summary>A scene context other than the login's that offers the run a backend client, as the desktop host does.</summary>
public sealed class BackendWatchingSceneContext(IContextView view, Journal journal, IBackendClient client, JournalAnalytics analytics)
    : OfflineSceneContext(view, journal, analytics)
{
    protected override void mapBindings()
    {
        if (isFirstContext)
        {
            injectionBinder.Bind<IBackendClient>().ToValue(client).CrossContext();
        }

        base.mapBindings();
    }
}
