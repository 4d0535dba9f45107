/*
 * Walks through the production screens by clicking, from the home screen to the overview and on to
 * the club preparation screen. Home builds the login and game contexts and lets the scene settle;
 * the test then listens to the menu signal, clicks and runs frames so that the requested screen
 * can appear. Each stage is checked twice: by the prefab name in the recorded request and by the
 * bootstrap and context found in the scene. The second click depends on the screen opened by the
 * first, so the stages cannot be reordered.
 */
using com.quorvane.larkspire.mvcs.clubPreparation;
using com.quorvane.larkspire.mvcs.clubPreparation.config;
using com.quorvane.larkspire.mvcs.clubPreparation.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.matchPreparationOverview;
using com.quorvane.larkspire.mvcs.matchPreparationOverview.config;
using com.quorvane.larkspire.mvcs.matchPreparationOverview.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.matchPreparationOverview;

/// <summary>A player's way from the home screen of the production game scene to the two preparation screens.</summary>
[Collection(RootRunCollection.Name)]
public sealed class PreparationScreenLinksTests : IDisposable
{
    private readonly RootRun run = new();

    public PreparationScreenLinksTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void TheNextMatchTileOpensTheOverviewAndItsClubPreparationTileTheClubPreparationScreen()
    {
        var game = Home();
        var requests = new List<ContentChangeData>();
        // The listener has to be attached before the first click, since a signal keeps no past
        // dispatches for late listeners.
        game.injectionBinder.GetInstance<SwitchMenuSignal>().AddListener(requests.Add);

        var next = EngineObject.FindObjectOfType<NextMatchView>()!;
        Assert.NotNull(next.GetComponent<BoxCollider>());
        next.GetComponent<MenuLinkView>()!.Click();
        run.Engine.RunFrames(30);

        // Comparing the whole list, not just its last entry, also proves that one click makes
        // exactly one request.
        Assert.Equal([UiTemplates.NameOf(MatchPreparationOverviewTemplate.Path)], requests.Select(r => r.prefab?.Name));
        var overview = EngineObject.FindObjectOfType<MatchPreparationOverviewBootstrap>()!;
        Assert.IsType<MatchPreparationOverviewContext>(overview.Context);
        // The lineup tile, open without a next match, links to the lineup screen; the preparation tile shows its band.
        var lineup = overview.GetComponentInChildren<LineupPreviewView>()!;
        Assert.IsType<LineupPreviewMediator>(lineup.Mediator);
        Assert.Equal(UiTemplates.NameOf(LineupTemplate.Path), lineup.linkView!.prefabNameForResourceLoading);
        Assert.False(lineup.isBlocked);
        var state = overview.GetComponentInChildren<MatchPreperationStatePreviewView>()!;
        Assert.IsType<MatchPreperationPreviewMediator>(state.Mediator);
        // With no preparation under way the label carries the key for that state; comparing keys
        // keeps the check free of any translated text.
        Assert.Equal(state.noPreperationLocaKey, state.label!.Key);

        var tile = overview.GetComponentInChildren<ClubPreparationPreviewView>()!;
        var button = tile.Transform.Find(MatchPreparationOverviewTemplate.ClubPreparationButtonName)!.GetComponent<UiButton>()!;
        // The button found by its name in the template must be the one the view holds, or the
        // click below would reach an object the view does not listen to.
        Assert.Same(tile.button, button);
        Assert.NotNull(button.GetComponent<BoxCollider>());

        ((IUiClickHandler)button).OnClick();
        run.Engine.RunFrames(30);

        // Only the last request is read here, because the list still holds the one from the first
        // click.
        Assert.Equal(UiTemplates.NameOf(ClubPreparationTemplate.Path), requests[^1].prefab?.Name);
        var screen = EngineObject.FindObjectOfType<ClubPreparationBootstrap>()!;
        Assert.IsType<ClubPreparationContext>(screen.Context);
    }

    private GameContext Home()
    {
        var login = new LoginContext(run.LoginView("login"));
        login.commandBinder.Unbind<LoggedInSignal>();
        var game = new GameContext(GameScene.BuildContent("game").AddComponent<ContextView>());
        run.Engine.Step();
        // Forty steps of 0.1 s advance the engine by 4 s, so that the home screen's tiles exist
        // before a test searches for them.
        for (var frame = 0; frame < 40; frame++)
        {
            run.Engine.Step(0.1f);
        }

        return game;
    }
}
