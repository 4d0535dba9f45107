using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.config;

/// <summary>
/// The screen of a league that has just started: the league handed to the screen, its season and that season's
/// budget. Opened without a league, it shows nothing and says so in the log.
/// </summary>
public class LeagueStartedContext : MenuContext
{
    public const string NO_LEAGUE_WARNING = "The started league screen was opened without a league";

    /// <summary>The screen's bound views, in binding order: (position, view, its binding).</summary>
    public static IReadOnlyList<GameBindingRow<IMediationBinder>> Mediators { get; } =
    [
        new(1, typeof(LeagueTableView), b => b.Bind<LeagueTableView>().To<LeagueMediator>().ToAbstraction<ILeagueView>()),
        new(2, typeof(LeagueStateView), b => b.Bind<LeagueStateView>().To<LeagueMediator>().ToAbstraction<ILeagueView>()),
        new(3, typeof(LeagueStartBudgetView), b => b.Bind<LeagueStartBudgetView>().To<LeagueStartBudgetMediator>()),
    ];

    /// <summary>The screen's views whose mediators have not landed: (position, view, mediator, abstraction or empty).</summary>
    public static IReadOnlyList<(int Position, string View, string Mediator, string Abstraction)> PendingMediators { get; } = [];

    public LeagueStartedContext(IContextView contextView)
        : base(contextView)
    {
    }

    public LeagueStartedContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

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
        injectionBinder.Bind<IContextDataModel<LeagueVO>>().ToValue(new ContextDataModel<LeagueVO>());
        injectionBinder.Bind<IContextDataModel<SeasonVO>>().ToValue(new ContextDataModel<SeasonVO>());
    }

    private void OnContextData(object? data)
    {
        if (data is not LeagueVO league)
        {
            GameLog.Warning(NO_LEAGUE_WARNING);
            return;
        }

        injectionBinder.GetInstance<IContextDataModel<LeagueVO>>().Current = league;
        injectionBinder.GetInstance<LoadSeasonSignal>().Dispatch(league);
        injectionBinder.GetInstance<IContextDataModel<SeasonVO>>().Current = league.season;
        if (league.season?.id is { } seasonId)
        {
            injectionBinder.GetInstance<LoadBudgetBySeasonIdSignal>().Dispatch(seasonId);
        }

        injectionBinder.GetInstance<LeagueUpdatedSignal>().Dispatch(league);
    }
}
