/*
 * Checks what the overview's context binds once it stands below a running game context. The single
 * test builds the login context, then the game context, runs one engine step, hangs a new view
 * under the game's view and constructs the overview context on it. Localization holds static
 * state, so it is reset before and after the test. The shared collection keeps tests over the same
 * root from running in parallel.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.matchPreparation.config;
using com.quorvane.larkspire.mvcs.matchPreparation.service.api;
using com.quorvane.larkspire.mvcs.matchPreparation.service.impl;
using com.quorvane.larkspire.mvcs.matchPreparation.view;
using com.quorvane.larkspire.mvcs.matchPreparationOverview.config;
using com.quorvane.larkspire.mvcs.staff.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.matchPreparationOverview;

/// <summary>The overview's context over the production game scene after a login.</summary>
[Collection(RootRunCollection.Name)]
public sealed class MatchPreparationOverviewContextTests : IDisposable
{
    private readonly RootRun run = new();

    public MatchPreparationOverviewContextTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void TheContextBindsItsSixTilesItsSignalsAndANewBackendAnalystServicePerInjection()
    {
        var login = new LoginContext(run.LoginView("login"));
        // With its commands taken off, a LoggedInSignal raised during the test starts nothing from
        // the login context.
        login.commandBinder.Unbind<LoggedInSignal>();
        var game = new GameContext(GameScene.BuildContent("game").AddComponent<ContextView>());
        run.Engine.Step();
        var view = new SceneObject("overview").AddComponent<ContextView>();
        view.Transform.SetParent(((SceneObject)game.contextView).Transform, false);
        // Nothing below launches the context by hand, so the bindings read here have to exist from
        // construction alone.
        var overview = new MatchPreparationOverviewContext(view, ContextStartupFlags.ManualLaunch);

        foreach (var tile in new[] { typeof(ClubPreparationPreviewView), typeof(LineupPreviewView), typeof(EmployeePreviewView), typeof(MatchPreperationStatePreviewView), typeof(MatchPreparationView) })
        {
            Assert.NotNull(overview.mediationBinder.GetBinding(tile));
        }
        var first = overview.injectionBinder.GetInstance<IMatchPreparationService>();
        Assert.IsType<GameSparksMatchPreparationService>(first);
        // The service is made anew for each request, while the signal below is one shared object;
        // otherwise a listener and a dispatcher would hold different signals and miss each other.
        Assert.NotSame(first, overview.injectionBinder.GetInstance<IMatchPreparationService>());
        Assert.Same(overview.injectionBinder.GetInstance<LoadMatchPreparationByMatchSignal>(), overview.injectionBinder.GetInstance<LoadMatchPreparationByMatchSignal>());
        Assert.NotNull(overview.commandBinder.GetBinding<LoadMatchPreparationByMatchSignal>());
    }
}
