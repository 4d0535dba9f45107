using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.view;
using com.quorvane.larkspire.mvcs.squad.view;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.util;
using Larkspire.Platform.Common;
using Larkspire.Platform.Social;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game;

/// <summary>A screen opened after another names itself in the header instead of keeping the other's headline.</summary>
[Collection(RootRunCollection.Name)]
public sealed class ScreenHeadlineTests : IDisposable
{
    private readonly RootRun run = new();

    public ScreenHeadlineTests()
    {
        Localization.ResetForTests();
        Localization.LoadCSV(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "localization", "Localization.csv")), false);
        Localization.language = "English";
    }

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Theory]
    [InlineData(SquadTemplate.Path, "SQUAD")]
    [InlineData(PlayerTrainingTemplate.Path, "TRAINING")]
    [InlineData(HomeTemplate.Path, "HOME")]
    public void AScreenOpenedAfterTheLeagueScreenReplacesItsHeadline(string path, string headline)
    {
        var login = new LoginContext(run.LoginView("login", new JournalAnalytics(run.Journal), new SocialNetworkStandIn(
            StandInEnvironment.ForEngine(run.Engine.Engine, new ScriptedPromptDriver(), new StandInSwitches(run.Engine.Engine.PersistentDataPath)))));
        login.injectionBinder.GetInstance<IPlayerModel>().MyPlayer = new PlayerVO { id = ObjectId.FromString("0123456789abcdef01234567")! };
        var game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        Steps(60);
        // The home screen opens first; the way back to it leads over another screen.
        if (path == HomeTemplate.Path)
        {
            Open(game, SquadTemplate.Path);
        }

        game.injectionBinder.GetInstance<ScreenHeadlineChangedSignal>().Dispatch("LEAGUE 5", false);
        Steps(1);
        Assert.Equal("LEAGUE 5", Header().headLine!.Text);

        Open(game, path);

        Assert.Equal(headline, Header().headLine!.Text);
    }

    private void Open(GameContext game, string path)
    {
        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(path),
            name = MenuLinkView.MenuRequestName,
        });
        Steps(60);
    }

    private void Steps(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            run.Engine.Step(0.05f);
        }
    }

    private static HeaderView Header() => EngineObject.FindObjectOfType<HeaderView>()!;
}
