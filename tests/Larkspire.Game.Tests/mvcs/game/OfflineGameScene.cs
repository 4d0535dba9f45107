/*
 * Gives tests a running game scene without a server, into which screens can be opened by template
 * path. Construction first creates a login context and stores a player in its model, then builds
 * the game context and lets it settle. Tests then call Open or Steps and read the result through
 * the static lookups, which search the current engine's objects by type or by path.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.util;
using Larkspire.Platform.Common;
using Larkspire.Platform.Social;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game;

/// <summary>The game scene's content under a game context after a login context with a player, offline; frames of 50 ms.</summary>
internal sealed class OfflineGameScene
{
    public const string RootName = "game";

    private readonly RootRun run;

    public OfflineGameScene(RootRun run)
    {
        this.run = run;
        var login = new LoginContext(run.LoginView("login", new JournalAnalytics(run.Journal), new SocialNetworkStandIn(
            StandInEnvironment.ForEngine(run.Engine.Engine, new ScriptedPromptDriver(), new StandInSwitches(run.Engine.Engine.PersistentDataPath)))));
        // The player must be in place before the game context is created, as that context starts
        // up with him.
        login.injectionBinder.GetInstance<IPlayerModel>().MyPlayer = new PlayerVO { id = ObjectId.FromString("0123456789abcdef01234567")! };
        Context = new GameContext(GameScene.BuildContent(RootName).AddComponent<Larkspire.Injection.ContextView>());
        // Sixty frames of 0.05 s give the scene three seconds of engine time to settle.
        Steps(60);
    }

    public GameContext Context { get; }

    public static HeaderView Header => EngineObject.FindObjectOfType<HeaderView>()!;

    /// <summary>The opened screen of the template, if it shows.</summary>
    public static SceneObject? Screen(string path) =>
        SceneObject.Find($"{RootName}/{com.quorvane.larkspire.ui.SceneUi.RootName}/{GameScene.ScreenHostName}/{UiTemplates.NameOf(path)}");

    /// <summary>
    /// Requests the screen by signal and then runs forty frames, two seconds of engine time, so
    /// callers see it opened on return.
    /// </summary>
    public void Open(string path)
    {
        Context.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(path),
            name = MenuLinkView.MenuRequestName,
        });
        Steps(40);
    }

    public void Steps(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            run.Engine.Step(0.05f);
        }
    }
}
