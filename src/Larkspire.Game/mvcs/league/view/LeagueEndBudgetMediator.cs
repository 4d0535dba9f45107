/*
 * Passes a league and its season's budget to the view, redrawing after each accepted change. The
 * context's current league leads to a season, and that season to the budget; league, budget and
 * season signals enter this chain at different points. Every handler first checks that the object
 * belongs to the league on screen.
 */
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.model.api;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.view;

/// <summary>Feeds the season summary's budget view the screen's league and the budget of that league's season.</summary>
public class LeagueEndBudgetMediator : Mediator
{
    [Inject]
    public LeagueEndBudgetView view { get; set; } = null!;

    /// <summary>
    /// The league comes from the context's data model, so its Current decides which league is
    /// shown.
    /// </summary>
    [Inject]
    public IContextDataModel<LeagueVO> leagueModel { get; set; } = null!;

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public IBudgetModel budgetModel { get; set; } = null!;

    [Inject]
    public LeagueUpdatedSignal leagueUpdatedSignal { get; set; } = null!;

    [Inject]
    public BudgetUpdatedSignal budgetUpdatedSignal { get; set; } = null!;

    [Inject]
    public SeasonUpdatedSignal seasonUpdatedSignal { get; set; } = null!;

    /// <summary>
    /// Looked up on each use, so it follows a change of league. It goes through the season model by
    /// id because the league's own season may still be a placeholder; it is null until the model
    /// has that season.
    /// </summary>
    private SeasonVO? Season => leagueModel.Current?.season?.id is { } id ? seasonModel.GetById(id) : null;

    public override void OnRegister()
    {
        base.OnRegister();
        leagueUpdatedSignal.AddListener(OnLeagueUpdated);
        budgetUpdatedSignal.AddListener(OnBudgetUpdated);
        seasonUpdatedSignal.AddListener(OnSeasonUpdated);
        // Runs the handlers by hand for the first draw. The league is compared with itself here,
        // so only null is turned away.
        OnLeagueUpdated(leagueModel.Current);
        if (Season is { } season)
        {
            OnBudgetUpdated(budgetModel.GetBySeasonId(season.id));
        }
        else
        {
            // Draws the view even when no league or season is known yet.
            view.Redraw();
        }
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
        if (league is not null && ReferenceEquals(league, leagueModel.Current))
        {
            view.league = league;
            view.Redraw();
        }
    }

    private void OnBudgetUpdated(BudgetVO? budget)
    {
        // The budget must point to the very season object the season model returns; one for
        // another season, or another copy of this one, is ignored.
        if (budget is not null && Season is { } season && ReferenceEquals(budget.season, season))
        {
            view.budget = budget;
            view.Redraw();
        }
    }

    private void OnSeasonUpdated(SeasonVO? season)
    {
        if (season is not null && ReferenceEquals(season, Season))
        {
            // A budget that came before its season was turned away, so it is fetched again here. A
            // null result leaves the view unchanged.
            OnBudgetUpdated(budgetModel.GetBySeasonId(season.id));
        }
    }
}
