using com.quorvane.larkspire.app;
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.login;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.BackendClient.Testing;
using Larkspire.Game.Tests.backend.facebook;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Platform.Social;

namespace Larkspire.Game.Tests.app;

/// <summary>
/// A fresh run on a headless engine: no first context, the injection layer's reports collected, and helpers that
/// put context views on new scene objects.
/// </summary>
public sealed class RootRun : IDisposable
{
    private readonly Action<InjectionLogLevel, string> previousSink;
    private readonly Action<ExceptionReport> previousHook;
    private BackendTestRig? backend;

    public RootRun(bool developmentBuild = true, SystemLanguage? systemLanguage = null, IDeviceClock? clock = null)
    {
        previousSink = InjectionDiagnostics.LogSink;
        previousHook = InjectionDiagnostics.ExceptionHook;
        InjectionDiagnostics.LogSink = (level, message) => Lines.Add((level, message));
        InjectionDiagnostics.ExceptionHook = Reports.Add;
        ContextRun.Reset();
        Engine = new HeadlessEngine(new EngineOptions { LogToConsole = false, IsDevelopmentBuild = developmentBuild, SystemLanguage = systemLanguage, DeviceClock = clock });
    }

    public HeadlessEngine Engine { get; }

    public Journal Journal { get; } = new();

    public List<(InjectionLogLevel Level, string Message)> Lines { get; } = [];

    public List<ExceptionReport> Reports { get; } = [];

    public static T View<T>(string name)
        where T : ContextView, new() => new SceneObject(name).AddComponent<T>();

    public static ContextView View(string name) => View<ContextView>(name);

    /// <summary>The client the run's backend services talk to, on a scripted transport; made on first use.</summary>
    public BackendTestRig Backend
    {
        get => backend ??= new BackendTestRig();
        set => backend = value;
    }

    /// <summary>
    /// A context view carrying what the login scene gives its context: the download helper on it, the portrait
    /// renderer and the bundle registry among its children, and the run's backend client and platform services beside it.
    /// </summary>
    public ContextView LoginView(string name, JournalAnalytics? analytics = null, ISocialNetworkSdk? socialNetwork = null) =>
        LoginObject(name, analytics, socialNetwork).AddComponent<ContextView>();

    /// <summary>A context view carrying what the game context takes from its scene: the portrait renderer among its children.</summary>
    public static ContextView GameView(string name)
    {
        var root = new SceneObject(name);
        RenderingSceneObjects.AddStageManager(root, GameScene.StageLayerFirst, GameScene.StageLayerCount);
        RenderingSceneObjects.AddSquadTextureRenderer(root);
        return root.AddComponent<ContextView>();
    }

    /// <summary>The login scene's root object with its bootstrap, which starts the login context at once.</summary>
    public LoginBootstrap StartLoginScene(string name = "login", JournalAnalytics? analytics = null) =>
        LoginObject(name, analytics, null).AddComponent<LoginBootstrap>();

    private SceneObject LoginObject(string name, JournalAnalytics? analytics, ISocialNetworkSdk? socialNetwork)
    {
        if (EngineObject.FindObjectOfType<BackendClientPlatform>(true) is null)
        {
            var platform = new SceneObject("BackendClient");
            platform.AddComponent<BackendClientPlatform>().Attach(Backend.Client);
            var sdks = platform.AddComponent<PlatformSdks>();
            sdks.SocialNetwork = socialNetwork ?? new FakeSocialSdk();
            sdks.GameAnalytics = analytics;
            sdks.EngineAnalytics = analytics;
        }

        return LoginScene.BuildContent(name);
    }

    public void Dispose()
    {
        backend?.Dispose();
        Engine.Dispose();
        InjectionDiagnostics.LogSink = previousSink;
        InjectionDiagnostics.ExceptionHook = previousHook;
        ContextRun.Reset();
    }
}
