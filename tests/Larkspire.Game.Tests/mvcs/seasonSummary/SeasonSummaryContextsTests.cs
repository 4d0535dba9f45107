/*
 * Builds a game context in an offline scene and, on top of it, the context of the season summary
 * overlay or screen, then checks what each does with the data it is handed. A test calls StartGame
 * first, then Overlay or Screen, and at last SetContextData on the receiver that comes back with
 * the context. Listeners on the game's and the screen's signals write to the shared list heard, so
 * its entries show which signals went out and in which order. The service answers within the call,
 * and dialogs wait for Confirm.
 */
using com.quorvane.larkspire.mvcs.budget.controller;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.season.controller;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary;
using com.quorvane.larkspire.mvcs.seasonSummary.config;
using com.quorvane.larkspire.mvcs.seasonSummary.controller;
using com.quorvane.larkspire.mvcs.seasonSummary.model.api;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.service.api;
using com.quorvane.larkspire.mvcs.seasonSummary.view;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.seasonSummary;

/// <summary>The overlay's and the screen's contexts in an offline game scene, each handed its data as the templates hand it.</summary>
[Collection(RootRunCollection.Name)]
public sealed class SeasonSummaryContextsTests : IDisposable
{
    /// <summary>
    /// Shared by separate LeagueVO objects, so that a test can have two leagues that agree in
    /// nothing but their id.
    /// </summary>
    private const string LeagueId = "6a0000000000000000000a01";

    private readonly RootRun run = new();
    private readonly List<string> heard = [];
    private readonly CalculatingService service = new();
    private readonly Dialogs dialogs = new();
    /// <summary>
    /// Null until StartGame has run; Overlay and Screen are meant to be called only after that.
    /// </summary>
    private GameContext game = null!;

    /// <summary>
    /// Localization is static and outlives a test, so it is reset before each one and again in
    /// Dispose, and no language or loaded text carries over.
    /// </summary>
    public SeasonSummaryContextsTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void TheOverlayBindsItsTablesAndTheScreenItsOwnAndTheLatestSummaryOfItsLeague()
    {
        StartGame();
        var (overlay, _) = Overlay();
        // Compares the table's keys in order, so a view added to, dropped from or moved within the
        // overlay's mediators shows up here.
        Assert.Equal([typeof(SeasonSummaryView), typeof(SeasonSummaryLeagueStateView), typeof(SeasonSummaryQualificationView), typeof(FPSummaryListView),
            typeof(SeasonSummaryFinanceSummaryView)],
            SeasonSummaryOverlayContext.Mediators.Select(row => row.Key));
        Assert.Equal([typeof(CalculateSeasonSummaryCommand)], overlay.commandBinder.GetBinding<CalculateSeasonSummarySignal>()!.Value);
        Assert.Equal([typeof(CollectSeasonSummaryRewardsCommand)], overlay.commandBinder.GetBinding<CollectSeasonSummaryRewardsSignal>()!.Value);
        Assert.NotNull(overlay.injectionBinder.GetInstance<CollectSeasonSummaryRewardsSignal>());
        // The collect signal belongs to the overlay alone: it resolves there, while the game's
        // binder has no binding for it.
        Assert.Null(game.injectionBinder.GetBinding<CollectSeasonSummaryRewardsSignal>());

        var league = new LeagueVO { id = LeagueId, season = new SeasonVO { id = "6e0000000000000000000e01" } };
        // A different object from the league handed over below, with the same id, so the summary
        // cannot be found by comparing references.
        var latest = new SeasonSummaryVO { league = new LeagueVO { id = LeagueId } };
        game.injectionBinder.GetInstance<ISeasonSummaryModel>().Latest = latest;
        var (screen, receiver) = Screen();
        var loads = screen.commandBinder.GetBinding<BootstrapLoadSeasonAndBudgetSignal>()!;
        // As a sequence the season command comes before the budget command; the next line checks
        // that order.
        Assert.True(loads.IsSequence);
        Assert.Equal([typeof(LoadSeasonCommand), typeof(LoadBudgetByLeagueCommand)], loads.Value);
        // The game's model already has its latest summary, yet the screen's is empty, because the
        // screen binds a summary model of its own.
        Assert.Null(screen.injectionBinder.GetInstance<ISeasonSummaryModel>().Latest);
        Assert.NotSame(game.injectionBinder.GetInstance<ISeasonSummaryModel>(), screen.injectionBinder.GetInstance<ISeasonSummaryModel>());
        Assert.Empty(SeasonSummaryContext.PendingMediators);
        Assert.Empty(SeasonSummaryOverlayContext.PendingMediators);

        receiver.SetContextData(league);

        // The screen's own model had no latest summary, so this object can only have come from the
        // game's model.
        Assert.Same(latest, screen.injectionBinder.GetInstance<IContextDataModel<SeasonSummaryVO>>().Current);
        Assert.Same(league, screen.injectionBinder.GetInstance<IContextDataModel<LeagueVO>>().Current);
        Assert.Same(league.season, screen.injectionBinder.GetInstance<IContextDataModel<SeasonVO>>().Current);
        // The order counts: the summary is announced first, then season and budget are asked for,
        // and the league update comes last.
        Assert.Equal(["summary updated", "load season and budget " + LeagueId, "league updated " + LeagueId], heard);
    }

    [Fact]
    public void TheScreenOfAnotherLeagueShowsNoSummary()
    {
        StartGame();
        // This id ends in a09 and LeagueId in a01, so the game has a latest summary, but for
        // another league.
        game.injectionBinder.GetInstance<ISeasonSummaryModel>().Latest = new SeasonSummaryVO { league = new LeagueVO { id = "6a0000000000000000000a09" } };
        var (screen, receiver) = Screen();

        // The league does have a season, so the missing summary is due to the differing league id
        // and not to the check for leagues without one.
        receiver.SetContextData(new LeagueVO { id = LeagueId, season = new SeasonVO() });

        Assert.Null(screen.injectionBinder.GetInstance<IContextDataModel<SeasonSummaryVO>>().Current);
        // Only the summary's entry is ruled out; the league may still be loaded and announced.
        Assert.DoesNotContain("summary updated", heard);
    }

    [Theory]
    [InlineData("not a league")]
    [InlineData("no season")]
    public void TheScreenOfAnythingButALeagueWithASeasonSaysTheLeagueIsTooOldAndStepsBackForced(string data)
    {
        StartGame();
        var (_, receiver) = Screen();

        // One case hands over a league whose season is null, the other a plain string that is no
        // league at all; both must end in the same dialog.
        receiver.SetContextData(data == "no season" ? new LeagueVO { id = LeagueId } : "league");
        // Nothing is loaded, announced or left while the dialog is open; the step back comes only
        // from its callback, which Confirm runs.
        Assert.Empty(heard);
        dialogs.Confirm();

        // The dialogs join message and headline with a blank, so "League too old" at the end is
        // the headline.
        Assert.Equal(["This league's season is too old to be summed up. League too old"], dialogs.Shown);
        Assert.Equal(["back True"], heard);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheOverlayShowsTheSummaryCalculatesItWhenOpenAndTakesItsLeague(bool calculated, bool leagueLoaded)
    {
        StartGame();
        // A null updateTimeStamp marks a league that is known by id but not loaded; the overlay
        // then asks for it by id instead of announcing it.
        var league = new LeagueVO { id = LeagueId, updateTimeStamp = leagueLoaded ? 1 : null };
        var summary = new SeasonSummaryVO { league = league, calculated = calculated ? 5 : null };
        var (overlay, receiver) = Overlay();
        var shown = new List<SeasonSummaryVO>();
        // Added before the data is handed over, so no update is missed; it keeps the summaries
        // themselves, where heard keeps only a text.
        game.injectionBinder.GetInstance<SeasonSummaryUpdatedSignal>().AddListener(shown.Add);

        receiver.SetContextData(summary);

        Assert.Same(summary, overlay.injectionBinder.GetInstance<IContextDataModel<SeasonSummaryVO>>().Current);
        Assert.Same(league, overlay.injectionBinder.GetInstance<IContextDataModel<LeagueVO>>().Current);
        // A calculated summary is announced once. An open one is announced at once as it is and
        // again after its calculation, which makes two.
        Assert.Equal(calculated ? 1 : 2, shown.Count);
        Assert.All(shown, each => Assert.Same(summary, each));
        Assert.Equal(calculated ? 0 : 1, service.Calculated);
        // The open case must carry the 7 that the service writes; a summary calculated beforehand
        // keeps its 5 and is not compared here.
        Assert.Equal(7L, calculated ? 7L : summary.calculated);
        var expected = calculated ? ["summary updated"] : new List<string> { "summary updated", "summary updated" };
        // The league's entry comes after the summary's, even when a calculation lies in between,
        // because the service answers before its call returns.
        expected.Add(leagueLoaded ? "league updated " + LeagueId : "load league " + LeagueId);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void TheRewardsPanelOfTheOverlayShowsOnlyTheContextsSummary()
    {
        StartGame();
        var (overlay, receiver) = Overlay();
        var bootstrap = EngineObject.FindObjectOfType<SeasonSummaryOverlayBootstrap>()!;
        var panel = new SceneObject("Rewards");
        // Parented under the overlay's object before the view is added, so the view is within the
        // overlay when its mediator is sought.
        panel.Transform.SetParent(bootstrap.SceneObject.Transform, false);
        var view = panel.AddComponent<SeasonSummaryView>();
        var summary = new SeasonSummaryVO { calculated = 3 };

        receiver.SetContextData(summary);
        // Sent over the game's signal, which the panel hears too; the panel must pass over it
        // because it is not the context's summary.
        game.injectionBinder.GetInstance<SeasonSummaryUpdatedSignal>().Dispatch(new SeasonSummaryVO { calculated = 4 });

        Assert.IsType<SeasonSummaryMediator>(view.Mediator);
        Assert.Same(summary, view.Data);
        Assert.Same(summary, overlay.injectionBinder.GetInstance<IContextDataModel<SeasonSummaryVO>>().Current);
    }

    /// <summary>
    /// Brings up the game context and listens to its signals. The contexts built later reach these
    /// signals, so what they dispatch to the game ends up in heard.
    /// </summary>
    private void StartGame()
    {
        game = new GameContext(GameScene.BuildContent("game").AddComponent<ContextView>());
        // One engine step without any time passing, before the models and signals are taken from
        // the injector.
        run.Engine.Step(0f);
        game.injectionBinder.GetInstance<IClubModel>().MyClub = new ClubVO { id = "6b0000000000000000000b01" };
        game.injectionBinder.GetInstance<SeasonSummaryUpdatedSignal>().AddListener(_ => heard.Add("summary updated"));
        game.injectionBinder.GetInstance<LeagueUpdatedSignal>().AddListener(league => heard.Add($"league updated {league.id}"));
        game.injectionBinder.GetInstance<LoadLeagueByIdSignal>().AddListener(id => heard.Add($"load league {id}"));
        game.injectionBinder.GetInstance<SwitchMenuBackSignal>().AddListener(force => heard.Add($"back {force}"));
    }

    private (SeasonSummaryOverlayContext Context, ContextDataReciever Receiver) Overlay()
    {
        var screen = new SceneObject("Screen");
        var receiver = screen.AddComponent<ContextDataReciever>();
        var context = new SeasonSummaryOverlayContext(screen.AddComponent<SeasonSummaryOverlayBootstrap>());
        // Bound after the context has set up its own bindings and before data is handed over, so a
        // calculation started by that data goes to this service.
        context.injectionBinder.Bind<ISeasonSummaryService>().ToValue(service);
        return (context, receiver);
    }

    /// <summary>
    /// Like Overlay, but replaces the dialogs instead of the service and listens on the screen's
    /// own binder for the request to load season and budget.
    /// </summary>
    private (SeasonSummaryContext Context, ContextDataReciever Receiver) Screen()
    {
        var screen = new SceneObject("Screen");
        var receiver = screen.AddComponent<ContextDataReciever>();
        var context = new SeasonSummaryContext(screen.AddComponent<SeasonSummaryBootstrap>());
        context.injectionBinder.Bind<IUiMessageFactory>().ToValue(dialogs);
        context.injectionBinder.GetInstance<BootstrapLoadSeasonAndBudgetSignal>().AddListener(league => heard.Add($"load season and budget {league.id}"));
        return (context, receiver);
    }

    private sealed class Dialogs : IUiMessageFactory
    {
        /// <summary>
        /// One entry per error message, null included, in the order of Shown.
        /// </summary>
        private readonly List<Action?> callbacks = [];

        public List<string> Shown { get; } = [];

        /// <summary>
        /// Runs the callbacks of the error messages shown so far and keeps them, so a second call
        /// would run them again.
        /// </summary>
        public void Confirm() => callbacks.ForEach(callback => callback?.Invoke());

        public AbstractUiMessage? ShowDefaultErrorMessage(string errorMessage, string? headline, Action? callback, bool isBlocking)
        {
            Shown.Add(errorMessage + " " + headline);
            callbacks.Add(callback);
            return null;
        }

        public AbstractUiMessage? ShowDefaultInfoMessage(string infoMessage, string? headline, Action? callback) => null;

        public AbstractUIDecision? ShowDefaultDecisionMessage(string question, string headline, string? customOkKey, string? customAbortKey,
            Action? confirmCallback, Action? cancelCallback, bool isRewardAction) => null;
    }

    // Calculates at once: the same summary comes back with its time.
    private sealed class CalculatingService : ISeasonSummaryService
    {
        /// <summary>
        /// Counts the requests, which tells a summary that was sent for calculation from one that
        /// was already calculated.
        /// </summary>
        public int Calculated { get; private set; }

        /// <summary>
        /// Answers at once that the club has no latest summary.
        /// </summary>
        public void LoadLatestSeasonSummaryByClubId(ObjectId clubId, Action<SeasonSummaryVO?> successCallback,
            Action<IReadOnlyDictionary<string, object?>> errorCallback) => successCallback(null);

        /// <summary>
        /// Changes the summary it was handed and returns that same object before the call ends, so
        /// callers get their second update with no engine step between.
        /// </summary>
        public void CalculateSeasonSummary(SeasonSummaryVO seasonSummary, Action<SeasonSummaryVO?> successCallback,
            Action<IReadOnlyDictionary<string, object?>> errorCallback)
        {
            Calculated++;
            seasonSummary.calculated = 7;
            successCallback(seasonSummary);
        }

        public void CollectRewards(SeasonSummaryVO summary, Action<SeasonSummaryVO?> successCallback,
            Action<IReadOnlyDictionary<string, object?>> errorCallback) => successCallback(summary);
    }
}
