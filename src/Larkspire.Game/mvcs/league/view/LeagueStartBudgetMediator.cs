/*
 * Routes three triggers, a league, season or budget update, into one check before the start budget
 * is drawn. League and season updates look the budget up by the current season's id and hand the
 * result to the budget handler, which the budget signal also calls directly. Registration runs the
 * league path once by hand, so data loaded earlier is shown without waiting for a signal.
 */
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.model.api;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.view;

/// <summary>Shows the budget of the started league's season once it, or that season, is loaded; other seasons' budgets are ignored.</summary>
public class LeagueStartBudgetMediator : Mediator
{
    [Inject]
    public LeagueStartBudgetView view { get; set; } = null!;

    [Inject]
    public IContextDataModel<LeagueVO> leagueModel { get; set; } = null!;

    [Inject]
    public IContextDataModel<SeasonVO> seasonModel { get; set; } = null!;

    [Inject]
    public IBudgetModel budgetModel { get; set; } = null!;

    [Inject]
    public LeagueUpdatedSignal leagueUpdatedSignal { get; set; } = null!;

    [Inject]
    public BudgetUpdatedSignal budgetUpdatedSignal { get; set; } = null!;

    [Inject]
    public SeasonUpdatedSignal seasonUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        leagueUpdatedSignal.AddListener(OnLeagueUpdated);
        budgetUpdatedSignal.AddListener(OnBudgetUpdated);
        seasonUpdatedSignal.AddListener(OnSeasonUpdated);
        OnLeagueUpdated(leagueModel.Current);
    }

    public override void OnRemove()
    {
        leagueUpdatedSignal.RemoveListener(OnLeagueUpdated);
        budgetUpdatedSignal.RemoveListener(OnBudgetUpdated);
        seasonUpdatedSignal.RemoveListener(OnSeasonUpdated);
        base.OnRemove();
    }

    private void OnLeagueUpdated(LeagueVO? league)
    {
        // The league serves as a sign that one is loaded; the budget is chosen by the current
        // season, not by the league's own fields.
        if (league is not null && seasonModel.Current is { } season)
        {
            OnBudgetUpdated(budgetModel.GetBySeasonId(season.id));
        }
    }

    private void OnBudgetUpdated(BudgetVO? budget)
    {
        // The single gate in front of the view: a failed lookup arrives as null and is dropped,
        // and the budget must point to the very season object the model holds. An equal id on
        // another instance is not enough.
        if (budget is not null && seasonModel.Current is { } season && ReferenceEquals(budget.season, season))
        {
            view.Show(budget);
        }
    }

    private void OnSeasonUpdated(SeasonVO? season)
    {
        if (season is not null && ReferenceEquals(season, seasonModel.Current))
        {
            OnBudgetUpdated(budgetModel.GetBySeasonId(season.id));
        }
    }
}
