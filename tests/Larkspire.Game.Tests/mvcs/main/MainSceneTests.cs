/*
 * Checks what happens when a run begins in the main scene instead of the login scene. The
 * constructor registers a small login scene that counts how often it is built, and StartMainScene
 * creates the bootstrap whose context the tests use. Dispatching StartMainSignal then either leads
 * to that login scene or, with a valid session, raises LoggedInSignal.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.service.impl.mock;
using com.quorvane.larkspire.mvcs.login;
using com.quorvane.larkspire.mvcs.main;
using com.quorvane.larkspire.mvcs.main.config;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;

namespace Larkspire.Game.Tests.mvcs.main;

/// <summary>A run that starts in the main scene, with a stand-in login scene to go to.</summary>
[Collection(RootRunCollection.Name)]
public sealed class MainSceneTests : IDisposable
{
    private readonly RootRun run = new();
    private int loginSceneBuilds;

    public MainSceneTests()
    {
        run.Engine.Engine.Scenes.Register(LoginScene.SceneName, () =>
        {
            // Counts builds, so a second load would show even though the scene looks the same
            // afterwards.
            loginSceneBuilds++;
            _ = new SceneObject("login root");
        });
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void ARunThatStartsInTheMainSceneIsOffline()
    {
        var main = StartMainScene();

        Assert.True(RunMode.IsMock);
        Assert.Same(main.Context, Larkspire.Injection.Context.firstContext);
        Assert.IsType<MockAuthenticationService>(main.Context!.injectionBinder.GetInstance<IAuthenticationService>());
        Assert.Empty(run.Reports);
    }

    [Fact]
    public void WithoutAValidSessionTheLoginSceneReplacesEverySceneOnce()
    {
        var main = StartMainScene();
        var signal = main.Context!.injectionBinder.GetInstance<StartMainSignal>();

        // Sent twice before any frame runs, so the second signal arrives while the change of scene
        // is still pending; it must not load the scene again.
        signal.Dispatch();
        signal.Dispatch();
        run.Engine.RunFrames(3);

        Assert.Equal(1, loginSceneBuilds);
        Assert.False(EngineObject.Exists(main));
        Assert.NotNull(SceneObject.Find("login root"));
        // The login scene must replace the others and not be added beside them.
        Assert.Equal(1, SceneManager.SceneCount);
    }

    [Fact]
    public void AValidSessionGoesOnWithTheStartUpSignalOnce()
    {
        var main = StartMainScene();
        var binder = main.Context!.injectionBinder;
        ((MockAuthenticationService)binder.GetInstance<IAuthenticationService>()).Authenticated = true;
        // The mock service has just been marked as authenticated, which must happen before the
        // dispatch because the session is checked then.
        var loggedIn = 0;
        binder.GetInstance<LoggedInSignal>().AddListener(() => loggedIn++);

        binder.GetInstance<StartMainSignal>().Dispatch();
        binder.GetInstance<StartMainSignal>().Dispatch();
        run.Engine.RunFrames(3);

        Assert.Equal(1, loggedIn);
        // Zero builds after three frames shows that no change of scene was left pending.
        Assert.Equal(0, loginSceneBuilds);
        Assert.True(EngineObject.Exists(main));
    }

    /// <summary>
    /// The step gives the bootstrap one frame before the tests read its Context.
    /// </summary>
    private MainBootstrap StartMainScene()
    {
        var main = new SceneObject("MainBootstrap").AddComponent<MainBootstrap>();
        run.Engine.Step();
        return main;
    }
}
