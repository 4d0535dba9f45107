using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.league;
using com.quorvane.larkspire.mvcs.league.config;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.league;

/// <summary>The league screen and the started league screen opened in an offline game scene.</summary>
[Collection(RootRunCollection.Name)]
public sealed class LeagueScreensTests : IDisposable
{
    private readonly RootRun run = new();
    private readonly List<string> heard = [];
    private GameContext game = null!;

    public LeagueScreensTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLeagueScreenAnnouncesTheCurrentLeagueAndItsHeadlineAndWithoutOneNothing(bool withLeague)
    {
        StartGame();
        var league = new LeagueVO { id = "6a0000000000000000000a01", step = 4, bonusTierName = "tier_gold", updateTimeStamp = 1 };
        game.injectionBinder.GetInstance<ILeagueModel>().Current = withLeague ? league : null;
        heard.Clear();

        var screen = Open(LeagueTemplates.LeaguePath, contextData: null);

        var context = Assert.IsType<LeagueContext>(screen.GetComponent<LeagueBootstrap>()!.Context);
        Assert.Same(game.injectionBinder.GetInstance<ILeagueModel>(), context.injectionBinder.GetInstance<IContextDataModel<LeagueVO>>());
        var headline = "headline " + LeagueContext.Headline(league);
        Assert.Equal(withLeague ? ["updated 6a0000000000000000000a01", headline] : [],
            heard.Where(line => !line.StartsWith("headline", StringComparison.Ordinal) || line == headline));
    }

    [Fact]
    public void TheLeagueScreensContextIsMadeOnCreationAndTheStartedScreensWhenTheEngineStartsIt()
    {
        StartGame();
        var host = EngineObject.FindObjectOfType<MenuContentView>()!.SceneObject;

        var league = UiTemplates.Load(LeagueTemplates.LeaguePath)!;
        var started = UiTemplates.Load(LeagueTemplates.LeagueStartedPath)!;
        league.Transform.SetParent(host.Transform, false);
        started.Transform.SetParent(host.Transform, false);
        var before = (league.GetComponent<LeagueBootstrap>()!.Context, started.GetComponent<LeagueStartedBootstrap>()!.Context);
        run.Engine.Step(0f);

        Assert.IsType<LeagueContext>(before.Item1);
        Assert.Null(before.Item2);
        Assert.IsType<LeagueStartedContext>(started.GetComponent<LeagueStartedBootstrap>()!.Context);
    }

    [Fact]
    public void TheStartedLeagueScreenWorksOnTheLeagueItIsHandedWithItsSeasonAndBudget()
    {
        StartGame();
        var season = game.injectionBinder.GetInstance<ISeasonModel>().GetById(ObjectId.FromString("6e0000000000000000000e01"))!;
        var league = new LeagueVO { id = "6a0000000000000000000a02", season = season, updateTimeStamp = 1 };
        heard.Clear();

        var screen = Open(LeagueTemplates.LeagueStartedPath, league);

        var context = Assert.IsType<LeagueStartedContext>(screen.GetComponent<LeagueStartedBootstrap>()!.Context);
        Assert.Same(league, context.injectionBinder.GetInstance<IContextDataModel<LeagueVO>>().Current);
        Assert.Same(season, context.injectionBinder.GetInstance<IContextDataModel<SeasonVO>>().Current);
        Assert.NotSame(game.injectionBinder.GetInstance<ILeagueModel>(), context.injectionBinder.GetInstance<IContextDataModel<LeagueVO>>());
        Assert.Equal(["season of 6a0000000000000000000a02", "budget of 6e0000000000000000000e01", "updated 6a0000000000000000000a02"],
            heard.Where(line => !line.StartsWith("headline", StringComparison.Ordinal)));
    }

    [Fact]
    public void AStartedLeagueScreenWithoutALeagueSaysSoAndAnnouncesNothing()
    {
        StartGame();
        heard.Clear();

        using var log = new LogCapture();
        Open(LeagueTemplates.LeagueStartedPath, contextData: null);

        Assert.DoesNotContain(heard, line => !line.StartsWith("headline", StringComparison.Ordinal));
        Assert.Contains(LeagueStartedContext.NO_LEAGUE_WARNING, log.At(GameLogLevel.Warning));
    }

    private void StartGame()
    {
        game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        run.Engine.Step(0f);
        game.injectionBinder.GetInstance<LeagueUpdatedSignal>().AddListener(league => heard.Add($"updated {league.id}"));
        game.injectionBinder.GetInstance<LoadSeasonSignal>().AddListener(league => heard.Add($"season of {league.id}"));
        game.injectionBinder.GetInstance<LoadBudgetBySeasonIdSignal>().AddListener(id => heard.Add($"budget of {id}"));
        game.injectionBinder.GetInstance<ScreenHeadlineChangedSignal>().AddListener((headline, _) => heard.Add("headline " + headline));
    }

    private SceneObject Open(string path, object? contextData)
    {
        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(path),
            name = MenuLinkView.MenuRequestName,
            contextData = contextData,
        });
        SceneObject? shown = null;
        for (var frame = 0; frame < 20 && (shown = Shown(path)) is null; frame++)
        {
            run.Engine.Step(0f);
        }

        run.Engine.Step(0f);
        return shown ?? throw new InvalidOperationException("The screen did not open");
    }

    private static SceneObject? Shown(string path) =>
        path == LeagueTemplates.LeaguePath
            ? EngineObject.FindObjectOfType<LeagueBootstrap>()?.SceneObject
            : EngineObject.FindObjectOfType<LeagueStartedBootstrap>()?.SceneObject;
}
