using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.model.api;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.fans.model.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.view;

/// <summary>
/// Feeds the budget tile the budget of the season it shows (the season summary's own season when its screen binds
/// one, else the running season), asks for a fresh forecast whenever the tile is centred, and reports the investor
/// tile's tap.
/// </summary>
public class BudgetMediator : Mediator
{
    public const string InvestorEvent = "behaviour:openBudgetShop:homeContext:budgetScreen";

    [Inject]
    public IBudgetModel budgetModel { get; set; } = null!;

    [Inject]
    public BudgetView view { get; set; } = null!;

    [Inject]
    public BudgetUpdatedSignal budgetUpdatedSignal { get; set; } = null!;

    [Inject]
    public TrackGameAnalyticsDesignEventSignal TrackGameAnalyticsDesignEventSignal { get; set; } = null!;

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public IInjectionBinder injectionBinder { get; set; } = null!;

    [Inject]
    public LoadBudgetEvaluationForNextSeasonSignal loadBudgetEvaluationForNextSeason { get; set; } = null!;

    [Inject]
    public LoadBudgetBySeasonIdSignal loadBudgetBySeasonIdSignal { get; set; } = null!;

    [Inject]
    public IFanModel fanModel { get; set; } = null!;

    private SeasonVO? CurrentSeason
    {
        get
        {
            if (injectionBinder.GetBinding<IContextDataModel<SeasonVO>>() is not null)
            {
                try
                {
                    return injectionBinder.GetInstance<IContextDataModel<SeasonVO>>().Current;
                }
                catch (InjectionException)
                {
                    // The running season stands in for a season model that cannot be made.
                }
            }

            return seasonModel.Current;
        }
    }

    public override void OnRegister()
    {
        base.OnRegister();
        view.requireDataSignal.AddListener(OnDataRequired);
        view.onInvestorClick.AddListener(OnInvestorClick);
        budgetUpdatedSignal.AddListener(OnBudgetUpdated);
        if (CurrentSeason is { } season)
        {
            OnBudgetUpdated(budgetModel.GetBySeasonId(season.id));
        }

        view.BudgetProperties = budgetModel.BudgetProperties;
        view.FanBudgetBonus = fanModel.FanBonusVO?.budgetBonus ?? 0f;
    }

    public override void OnRemove()
    {
        view.requireDataSignal.RemoveListener(OnDataRequired);
        view.onInvestorClick.RemoveListener(OnInvestorClick);
        budgetUpdatedSignal.RemoveListener(OnBudgetUpdated);
        base.OnRemove();
    }

    private void OnBudgetUpdated(BudgetVO? budget)
    {
        var season = CurrentSeason;
        if (budget is null || season is null || !ReferenceEquals(budget.season, season))
        {
            return;
        }

        view.Data = budget;
        if (budget.nextBudget is null)
        {
            loadBudgetEvaluationForNextSeason.Dispatch(budget);
        }
    }

    private void OnDataRequired()
    {
        if (CurrentSeason is not { } season)
        {
            return;
        }

        if (budgetModel.GetBySeasonId(season.id) is { } budget)
        {
            loadBudgetEvaluationForNextSeason.Dispatch(budget);
        }
        else if (season.id is { } id)
        {
            loadBudgetBySeasonIdSignal.Dispatch(id);
        }
    }

    private void OnInvestorClick() => TrackGameAnalyticsDesignEventSignal.Dispatch(InvestorEvent, 1.0f);
}
