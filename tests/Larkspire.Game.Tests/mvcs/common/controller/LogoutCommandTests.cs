/*
 * Follows a logout from the dispatched signal to the application's quit. The test first arms a
 * timer and fills the menu cache and the object pool, then dispatches and checks that all three
 * were emptied while the quit still waits. The nested authentication service holds the completion
 * callback until the test releases it, which separates the clean-up from the quit.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.objectPool;
using Larkspire.Engine;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>
/// The timer is static state, so this class joins the timer tests' collection, whose tests xUnit
/// does not run in parallel with each other.
/// </summary>
[Collection(nameof(util.GameTimerTests))]
public sealed class LogoutCommandTests : IDisposable
{
    private readonly HeadlessEngine engine;
    private readonly InjectionBinder injection = new();
    private readonly SignalCommandBinder commands;
    private readonly HeldLogout auth = new();

    public LogoutCommandTests()
    {
        // The reset comes before the engine is built with its manual clock, and Dispose repeats it
        // so that no timer state reaches the next test.
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)), LogToConsole = false });
        injection.Bind<IAuthenticationService>().ToValue(auth);
        injection.Bind<LogoutSignal>().ToSingleton();
        commands = new SignalCommandBinder { injectionBinder = injection };
        commands.Bind<LogoutSignal>().To<LogoutCommand>();
    }

    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void NoTimerArmedBeforeFiresAndTheApplicationQuitsOnceTheSessionIsShutDown()
    {
        var fired = false;
        // Due 10 ms from now; the clock later moves a full second, so the timer would fire if the
        // logout had left it armed.
        GameTimer.AddTimer(GameTimer.Now + 10, () => fired = true);
        var host = new SceneObject("Content");
        var cachedTemplate = new SceneObject("HomeMenu");
        cachedTemplate.AddComponent<CachableScreen>();
        cachedTemplate.SetActive(false);
        var cached = MenuCache.Spawn(cachedTemplate, host);
        MenuCache.Despawn(cached);
        var pooledTemplate = new SceneObject("Spinner");
        pooledTemplate.SetActive(false);
        var pooled = ObjectPool.Spawn(pooledTemplate, true)!;
        ObjectPool.Despawn(pooled);
        // A frame passes before the checks, which shows that despawned instances stay alive in the
        // cache and the pool until the logout.
        engine.Step(0f);
        Assert.True(EngineObject.Exists(cached));
        Assert.True(EngineObject.Exists(pooled));

        injection.GetInstance<LogoutSignal>().Dispatch();
        engine.Clock.Advance(TimeSpan.FromSeconds(1));
        engine.Step(0f);
        engine.Step(0f);

        Assert.False(fired);
        Assert.False(EngineObject.Exists(cached));
        Assert.False(EngineObject.Exists(pooled));
        // Spawning from the same templates must give new instances, so neither store may still
        // hand out the old one.
        Assert.NotSame(cached, MenuCache.Spawn(cachedTemplate, host));
        Assert.NotSame(pooled, ObjectPool.Spawn(pooledTemplate, true));
        Assert.Equal(1, auth.Logouts);
        // The logout was requested but its completion is still held, so the application must not
        // have quit yet.
        Assert.False(engine.Engine.HasQuit);

        auth.FinishShutdown();
        engine.Step(0f);

        Assert.True(engine.Engine.HasQuit);
    }

    private sealed class CachableScreen : Behaviour, ICachableMenu;

    /// <summary>Logs out as the backend does: the completion comes when the session has been shut down.</summary>
    private sealed class HeldLogout : IAuthenticationService
    {
        private Action? onDone;

        public int Logouts { get; private set; }

        /// <summary>
        /// True until Logout stores its callback, and false from then on, even after the shutdown
        /// has finished.
        /// </summary>
        public bool Authenticated => onDone is null;

        public bool IsDeviceAuthenticated => Authenticated;

        public void DeviceAuthentication(Action successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) => successCallback();

        public void FacebookAuthentication(Action<string> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new NotSupportedException();

        public void FacebookConnect(string accessToken, bool doNotLinkToCurrentPlayer, bool errorOnSwitch, bool switchIfPossible,
            Action? successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) => throw new NotSupportedException();

        public void Logout(Action onDone)
        {
            Logouts++;
            this.onDone = onDone;
        }

        /// <summary>
        /// Needs a preceding Logout, since without a stored callback the call throws.
        /// </summary>
        public void FinishShutdown() => onDone!();
    }
}
