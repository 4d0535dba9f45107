/*
 * Checks that the default dialog factory is what the binder supplies, whether the run was opened
 * by the login context or by an offline scene. Each test builds its context first, since the kind
 * of run is settled there.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.login.config;

namespace Larkspire.Game.Tests.app;

[Collection(RootRunCollection.Name)]
public sealed class DialogBindingTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void ABackendRunRaisesTheInjectedDialogsThroughTheDefaultFactory()
    {
        var login = new LoginContext(run.LoginView("login"));

        Assert.IsType<DefaultUiMessageFactory>(login.injectionBinder.GetInstance<IUiMessageFactory>());
    }

    [Fact]
    public void AMockRunRaisesTheInjectedDialogsThroughTheDefaultFactory()
    {
        // Starting with a scene other than the login makes this a mock run.
        var game = new OfflineSceneContext(RootRun.View("game"), run.Journal);

        Assert.IsType<DefaultUiMessageFactory>(game.injectionBinder.GetInstance<IUiMessageFactory>());
    }
}
