/*
 * Wires up a screen that is driven by one piece of data, a league handed to its view. The static
 * tables list the views, signals and commands, and the Bind methods replay them onto the binders
 * after the base class has made its own bindings. Launch registers OnContextData, which checks the
 * league, fills the context data models and dispatches the signals that start loading and refresh
 * the views. The latest summary is picked up from the shared model while the models are bound, and
 * is used only if it belongs to the league that arrives.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.budget.controller;
using com.quorvane.larkspire.mvcs.budget.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.mvcs.season.controller;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.controller;
using com.quorvane.larkspire.mvcs.seasonSummary.model.api;
using com.quorvane.larkspire.mvcs.seasonSummary.model.impl;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.view;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.config;

/// <summary>
/// The season summary screen, opened with a league: its season and budget are loaded and its table shown. Its
/// summary views show the own latest summary when it is this league's; a screen opened with anything else, or with
/// a league without a season, says the league is too old and steps back.
/// </summary>
public class SeasonSummaryContext : MenuContext
{
    /// <summary>
    /// Both keys double as the text shown when the localisation has no entry for them.
    /// </summary>
    public const string TooOldBodyKey = "dialog_body_league_too_old";
    public const string TooOldHeadlineKey = "dialog_headline_league_too_old";

    /// <summary>The screen's bound views, in binding order: (position, view, its binding).</summary>
    public static IReadOnlyList<GameBindingRow<IMediationBinder>> Mediators { get; } =
    [
        new(1, typeof(SeasonSummaryView), b => b.Bind<SeasonSummaryView>().To<SeasonSummaryMediator>()),
        new(2, typeof(FPSummaryListView), b => b.Bind<FPSummaryListView>().To<FPSummaryListMediator>()),
        new(3, typeof(SeasonSummaryLeagueStateView), b => b.Bind<SeasonSummaryLeagueStateView>().To<LeagueMediator>().ToAbstraction<ILeagueView>()),
        new(4, typeof(SeasonSummaryFinanceSummaryView), b => b.Bind<SeasonSummaryFinanceSummaryView>().To<LeagueMediator>().ToAbstraction<ILeagueView>()),
        new(5, typeof(LeagueEndBudgetView), b => b.Bind<LeagueEndBudgetView>().To<LeagueEndBudgetMediator>()),
        new(6, typeof(BudgetView), b => b.Bind<BudgetView>().To<BudgetMediator>()),
        new(7, typeof(SeasonSummaryQualificationView), b => b.Bind<SeasonSummaryQualificationView>().To<SeasonSummaryQualificationMediator>()),
    ];

    /// <summary>The screen's views whose classes have not landed: (position, view, mediator, abstraction or empty).</summary>
    public static IReadOnlyList<(int Position, string View, string Mediator, string Abstraction)> PendingMediators { get; } =
    [
    ];

    /// <summary>
    /// Singletons, because the dispatcher and the command binding must share one instance: a signal
    /// created afresh for OnContextData would reach no command.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<IInjectionBinder>> Signals { get; } =
    [
        new(1, typeof(CollectSeasonSummaryRewardsSignal), b => b.Bind<CollectSeasonSummaryRewardsSignal>().ToSingleton()),
        new(2, typeof(BootstrapLoadSeasonAndBudgetSignal), b => b.Bind<BootstrapLoadSeasonAndBudgetSignal>().ToSingleton()),
    ];

    /// <summary>
    /// InSequence makes the budget command wait for the season command. Run side by side, the
    /// budget could be requested before its season is there. Both are started by the same
    /// dispatched league.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<ICommandBinder>> Commands { get; } =
    [
        new(1, typeof(BootstrapLoadSeasonAndBudgetSignal),
            b => b.Bind<BootstrapLoadSeasonAndBudgetSignal>().To<LoadSeasonCommand>().To<LoadBudgetByLeagueCommand>().InSequence()),
        new(2, typeof(CollectSeasonSummaryRewardsSignal), b => b.Bind<CollectSeasonSummaryRewardsSignal>().To<CollectSeasonSummaryRewardsCommand>()),
    ];

    // The own latest summary of the shared model, read before this screen binds its own summary model.
    private SeasonSummaryVO? sharedLatest;

    public SeasonSummaryContext(IContextView contextView)
        : base(contextView)
    {
    }

    public SeasonSummaryContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    /// <summary>
    /// A view without a ContextDataReciever component registers nothing, so OnContextData does not
    /// run and no league is loaded.
    /// </summary>
    public override void Launch()
    {
        ((SceneObject)contextView).GetComponent<ContextDataReciever>()?.SetDataCallback(OnContextData);
        base.Launch();
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        foreach (var row in Mediators)
        {
            row.Bind(mediationBinder);
        }
    }

    protected override void BindModels()
    {
        base.BindModels();
        // Has to stay ahead of the next line: once the new, empty model is bound, the same lookup
        // would find that one, with Latest still null. Without an earlier binding the result is
        // null, which IsOfLeague treats as no match.
        sharedLatest = injectionBinder.GetBinding<ISeasonSummaryModel>() is not null ? injectionBinder.GetInstance<ISeasonSummaryModel>().Latest : null;
        injectionBinder.Bind<ISeasonSummaryModel>().ToValue(new SeasonSummaryModel());
        // The three holders start empty. OnContextData fills league and season together, and the
        // summary only when it matches the league.
        injectionBinder.Bind<IContextDataModel<LeagueVO>>().ToValue(new ContextDataModel<LeagueVO>());
        injectionBinder.Bind<IContextDataModel<SeasonVO>>().ToValue(new ContextDataModel<SeasonVO>());
        injectionBinder.Bind<IContextDataModel<SeasonSummaryVO>>().ToValue(new ContextDataModel<SeasonSummaryVO>());
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        foreach (var row in Signals)
        {
            row.Bind(injectionBinder);
        }
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        foreach (var row in Commands)
        {
            row.Bind(commandBinder);
        }
    }

    /// <summary>Whether the summary sums up that league: the same record, or one of the same id.</summary>
    public static bool IsOfLeague(SeasonSummaryVO? summary, LeagueVO league) =>
        summary?.league is { } own && (ReferenceEquals(own, league) || (own.id is not null && own.id == league.id));

    /// <summary>
    /// Entry point for the screen's data. The holders are filled before any signal goes out, so
    /// that a listener reading them during a dispatch finds the new league and season.
    /// </summary>
    private void OnContextData(object? data)
    {
        // One pattern catches null, an object of another type and a league whose season is null;
        // past this check both league and season are non-null.
        if (data is not LeagueVO { season: { } season } league)
        {
            // The step back is passed as the message's callback, so it is not dispatched here but
            // when the message runs that callback.
            injectionBinder.GetInstance<IUiMessageFactory>().ShowDefaultErrorMessage(Localization.Get(TooOldBodyKey, true) ?? TooOldBodyKey,
                Localization.Get(TooOldHeadlineKey, true) ?? TooOldHeadlineKey, () => injectionBinder.GetInstance<SwitchMenuBackSignal>().Dispatch(true), false);
            return;
        }

        injectionBinder.GetInstance<IContextDataModel<LeagueVO>>().Current = league;
        injectionBinder.GetInstance<IContextDataModel<SeasonVO>>().Current = season;
        // A summary holding a different league object with the same id still matches. Two separate
        // league objects that both lack an id do not, since a null id is not accepted as equal.
        if (IsOfLeague(sharedLatest, league))
        {
            injectionBinder.GetInstance<IContextDataModel<SeasonSummaryVO>>().Current = sharedLatest;
            // The null-forgiving mark holds because IsOfLeague returns false for a null summary.
            injectionBinder.GetInstance<SeasonSummaryUpdatedSignal>().Dispatch(sharedLatest!);
        }

        // The league already in hand is announced right after the loads are requested, so the
        // table does not depend on their replies.
        injectionBinder.GetInstance<BootstrapLoadSeasonAndBudgetSignal>().Dispatch(league);
        injectionBinder.GetInstance<LeagueUpdatedSignal>().Dispatch(league);
    }
}
