/*
 * Wires up an overlay that is driven by a season summary handed to its view. The static tables are
 * replayed onto the binders after the base class has made its bindings, and OnContextData then
 * turns the summary into signals: one to show it, one to calculate it if needed, and one to show
 * or load its league. Unlike the full screen, BindModels here binds no summary model, so the
 * commands write to whichever one the binder already resolves.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.league.config;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.mvcs.seasonSummary.controller;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.view;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.config;

/// <summary>
/// The season summary overlay's context: the summary handed over by the overlay and its league become the
/// context's data; the summary is shown at once and calculated when still open, the league loaded when only its
/// id is known.
/// </summary>
public class SeasonSummaryOverlayContext : MenuContext
{
    /// <summary>The overlay's bound views, in binding order: (position, view, its binding).</summary>
    public static IReadOnlyList<GameBindingRow<IMediationBinder>> Mediators { get; } =
    [
        new(1, typeof(SeasonSummaryView), b => b.Bind<SeasonSummaryView>().To<SeasonSummaryMediator>()),
        new(2, typeof(SeasonSummaryLeagueStateView), b => b.Bind<SeasonSummaryLeagueStateView>().To<LeagueMediator>().ToAbstraction<ILeagueView>()),
        new(3, typeof(SeasonSummaryQualificationView), b => b.Bind<SeasonSummaryQualificationView>().To<SeasonSummaryQualificationMediator>()),
        new(4, typeof(FPSummaryListView), b => b.Bind<FPSummaryListView>().To<FPSummaryListMediator>()),
        // The overlay shows the finance page's closing phrase too.
        new(5, typeof(SeasonSummaryFinanceSummaryView), b => b.Bind<SeasonSummaryFinanceSummaryView>().To<LeagueMediator>().ToAbstraction<ILeagueView>()),
    ];

    /// <summary>The overlay's views whose classes have not landed: (position, view, mediator, abstraction or empty).</summary>
    public static IReadOnlyList<(int Position, string View, string Mediator, string Abstraction)> PendingMediators { get; } =
    [
    ];

    /// <summary>The overlay's own signals, singletons of this context.</summary>
    public static IReadOnlyList<GameBindingRow<IInjectionBinder>> Signals { get; } =
    [
        new(1, typeof(CalculateSeasonSummarySignal), b => b.Bind<CalculateSeasonSummarySignal>().ToSingleton()),
        new(2, typeof(CollectSeasonSummaryRewardsSignal), b => b.Bind<CollectSeasonSummaryRewardsSignal>().ToSingleton()),
    ];

    /// <summary>
    /// Each signal starts a single command, and the summary sent with the signal is what gets
    /// injected into that command.
    /// </summary>
    public static IReadOnlyList<GameBindingRow<ICommandBinder>> Commands { get; } =
    [
        new(1, typeof(CalculateSeasonSummarySignal), b => b.Bind<CalculateSeasonSummarySignal>().To<CalculateSeasonSummaryCommand>()),
        new(2, typeof(CollectSeasonSummaryRewardsSignal), b => b.Bind<CollectSeasonSummaryRewardsSignal>().To<CollectSeasonSummaryRewardsCommand>()),
    ];

    public SeasonSummaryOverlayContext(IContextView contextView)
        : base(contextView)
    {
    }

    public SeasonSummaryOverlayContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    /// <summary>
    /// The callback is registered after the base launch, so OnContextData cannot run until that
    /// launch has returned.
    /// </summary>
    public override void Launch()
    {
        base.Launch();
        ((SceneObject)contextView).GetComponent<ContextDataReciever>()?.SetDataCallback(OnContextData);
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
        // Both holders start empty and are set together in OnContextData; the league one may be
        // set to null when the summary carries no league.
        injectionBinder.Bind<IContextDataModel<SeasonSummaryVO>>().ToValue(new ContextDataModel<SeasonSummaryVO>());
        injectionBinder.Bind<IContextDataModel<LeagueVO>>().ToValue(new ContextDataModel<LeagueVO>());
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

    /// <summary>
    /// Up to three signals follow from one summary. An uncalculated summary whose league has only
    /// an id is shown, sent for calculation, and has its league loaded by id. A calculated summary
    /// whose league has an update stamp is just shown, together with that league.
    /// </summary>
    private void OnContextData(object? data)
    {
        // Null or an object of another type is ignored: the holders keep their values and no
        // signal is sent.
        if (data is not SeasonSummaryVO summary)
        {
            return;
        }

        // Both holders are set before the first dispatch, so that listeners reading them see this
        // summary and its league.
        injectionBinder.GetInstance<IContextDataModel<SeasonSummaryVO>>().Current = summary;
        injectionBinder.GetInstance<IContextDataModel<LeagueVO>>().Current = summary.league;
        injectionBinder.GetInstance<SeasonSummaryUpdatedSignal>().Dispatch(summary);
        // The summary has already been shown at this point; the calculate command dispatches the
        // update signal again when it finishes, which refreshes the views with the result.
        if (!summary.calculated.HasValue)
        {
            injectionBinder.GetInstance<CalculateSeasonSummarySignal>().Dispatch(summary);
        }

        // Leaving here skips only the league part; showing and calculating have already been
        // requested.
        if (summary.league is not { } league)
        {
            return;
        }

        // The update stamp tells a league with loaded data from a bare reference. A stamped league
        // is announced as it is, an unstamped one is fetched by id, and one with neither stamp nor
        // id triggers nothing.
        if (league.updateTimeStamp.HasValue)
        {
            injectionBinder.GetInstance<LeagueUpdatedSignal>().Dispatch(league);
        }
        else if (league.id is { } leagueId)
        {
            injectionBinder.GetInstance<LoadLeagueByIdSignal>().Dispatch(leagueId);
        }
    }
}
