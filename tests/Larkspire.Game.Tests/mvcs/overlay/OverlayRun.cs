/*
 * Sets up the login and game scenes for the overlay tests and gives them short calls for what a
 * player or the game would do. The constructor builds the login context and registers the test
 * templates; StartGame adds the game scene later, and until then Game and GameRoot are null.
 * Request dispatches a parameter, Frames moves the engine on, and the parameter's OverlayInstance
 * and the Views show what came of it. Dispose must run, because the log event and the time scale
 * are static.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.overlay;

/// <summary>
/// The production login and game contexts with each scene's overlay queue under its UI root, and overlay templates
/// built on the standard overlay: a panel, the view and a close button, some with a context data receiver.
/// </summary>
internal sealed class OverlayRun : IDisposable
{
    /// <summary>
    /// The last part of each path becomes the name of the opened overlay, which tests compare as
    /// TestA or TestB.
    /// </summary>
    public const string A = "Prefabs/Overlays/TestA";
    public const string B = "Prefabs/Overlays/TestB";
    public const string C = "Prefabs/Overlays/TestC";
    /// <summary>
    /// Never registered as a template, so loading it fails.
    /// </summary>
    public const string Missing = "Prefabs/Overlays/NotThere";

    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate that was added; a new lambda there
    /// would not match it.
    /// </summary>
    private readonly Action<GameLogLevel, string, string> logged;

    public OverlayRun()
    {
        Login = new LoginContext(Run.LoginView("login"));
        // Takes the command off this signal, so it starts nothing during these tests.
        Login.commandBinder.Unbind<LoggedInSignal>();
        logged = (level, text, _) => Log.Add((level, text));
        GameLog.MessageLogged += logged;
        foreach (var path in new[] { A, B, C })
        {
            // The factory runs when the template is built, not when it is registered, so Builds
            // counts real builds. A repeat opening served from the cache leaves the count alone.
            UiTemplates.Register(path, () =>
            {
                Builds[path] = Builds.GetValueOrDefault(path) + 1;
                return BuildTemplate();
            });
        }

        Frames(3);
    }

    /// <summary>
    /// Created by its initializer, before the constructor body asks it for the login view.
    /// </summary>
    public RootRun Run { get; } = new();

    public LoginContext Login { get; }

    public GameContext? Game { get; private set; }

    public SceneObject? GameRoot { get; private set; }

    public Dictionary<string, int> Builds { get; } = [];

    public List<(GameLogLevel Level, string Text)> Log { get; } = [];

    /// <summary>
    /// Fetched from the login context's binder, yet the game scene's queue answers to it as well,
    /// so one dispatch can reach both queues.
    /// </summary>
    public OpenOverlaySignal Open => Login.injectionBinder.GetInstance<OpenOverlaySignal>();

    public CloseActiveOverlaySignal Close => Login.injectionBinder.GetInstance<CloseActiveOverlaySignal>();

    public SetOverlayDataSignal SetData => Login.injectionBinder.GetInstance<SetOverlayDataSignal>();

    /// <summary>
    /// Looked up anew on each read. It throws once the login interface and its queue are gone, or
    /// if two queues sit under that root.
    /// </summary>
    public OverlayQueueMediator LoginQueue => QueueUnder("login");

    public OverlayQueueMediator GameQueue => QueueUnder("game");

    public static SceneObject BuildTemplate()
    {
        var root = UiBuilder.Create("Overlay").Add<UiPanel>(panel => panel.Depth = 500).Add<ContextDataReciever>().Object;
        UiBuilder.Under(root, "Card").Add<UiColorRect>(card => card.SetDimensions(400, 300));
        UiBuilder.Under(root, "Close").Add<UiButton>(out var close);
        root.AddComponent<StandardOverlayView>().closeButton = close;
        return root;
    }

    /// <summary>The game scene's root with its UI root and queue, in its context, after the login has completed.</summary>
    public OverlayQueueMediator StartGame(bool completeLogin = true)
    {
        // Pass false when the test has completed the login itself or wants it still open.
        if (completeLogin)
        {
            CompleteLogin();
        }

        var view = RootRun.GameView("game");
        GameRoot = view.SceneObject;
        // The context is made on the root view before the queue's view is added beneath it, so the
        // queue has a context to belong to when it appears.
        Game = new GameContext(view);
        var uiRoot = SceneUi.AddUiRoot(GameRoot, UiStyleAtlas.Build());
        UiBuilder.Under(uiRoot.SceneObject, GameScene.OverlayQueueName).Add<OverlayQueueView>();
        return GameQueue;
    }

    /// <summary>
    /// Only dispatches the signal. The login interface goes during later frames, so step some
    /// before checking that it has gone.
    /// </summary>
    public void CompleteLogin() => Login.injectionBinder.GetInstance<LoginCompletedSignal>().Dispatch();

    /// <summary>
    /// The delay is in seconds. The returned parameter is the handle to the request: its
    /// OverlayInstance stays null until the overlay opens.
    /// </summary>
    public TestOverlayParameter Request(string path, float delay = 0f)
    {
        var parameter = new TestOverlayParameter(path) { openDelay = delay };
        Open.Dispatch(parameter);
        return parameter;
    }

    public StandardOverlayView[] Views => EngineObject.FindObjectsOfType<StandardOverlayView>();

    public void Frames(int count, float step = HeadlessEngine.DefaultStep)
    {
        for (var i = 0; i < count; i++)
        {
            Run.Engine.Step(step);
        }
    }

    public void Dispose()
    {
        GameLog.MessageLogged -= logged;
        // Tests may leave the game paused, and the static scale would carry over into the next
        // one.
        EngineTime.TimeScale = 1f;
        Run.Dispose();
    }

    /// <summary>
    /// Both scenes can have a queue at once, so the name of the root object tells them apart.
    /// </summary>
    private static OverlayQueueMediator QueueUnder(string rootName) =>
        EngineObject.FindObjectsOfType<OverlayQueueMediator>().Single(q => q.SceneObject.Transform.Root.SceneObject.Name == rootName);
}
