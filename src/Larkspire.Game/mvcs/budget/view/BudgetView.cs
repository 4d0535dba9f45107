using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.budget.view;

/// <summary>
/// One season budget: the revenue and cost columns, the bar of the revenues left and, outside the season summary,
/// the forecast block with the next season's money and a warning colour when it is not positive.
/// </summary>
public class BudgetView : AbstractPreviewView<BudgetVO>
{
    public const string ForecastRangeKey = "budget_category_forecast_range";
    public const float BarSpeed = 8f;

    public bool isSeasonSummary;
    public List<UiLabel> revenueLabels = [];
    public List<UiLabel> costLabels = [];
    public UiProgressBar? progressBar;
    public UiLabel? progressBarLabel;
    public Color warningColor = new(0.78f, 0.2f, 0.2f, 1f);
    public Color? regularColor;
    public UiLabel? restBudget;
    public UiLabel? investors;
    public UiLabel? revenue;
    public UiLabel? taxes;
    public UiLabel? newBudget;
    public UiLabel? prizeMoney;
    public UiLabel? marketing;
    public UiLabel? salaries;
    public UiLabel? maintenance;
    public UiLabel? totalBudget;
    public UiSprite? totalBudgetWarningBackground;
    public UiSprite? barForeground;
    public UiSprite? barBackground;
    public UiLabel? totalBudgetDescription;
    public SceneObject? spinner;
    public readonly Signal onInvestorClick = new();
    public readonly CurrencyFormatter cf = new();

    private BudgetVO? budget;
    private BudgetPropertiesVO? budgetProperties;

    public float FanBudgetBonus { get; set; }

    public long estimationBias => budgetProperties?.estimationBias ?? 0;

    public BudgetPropertiesVO? BudgetProperties
    {
        get => budgetProperties;
        set
        {
            budgetProperties = value;
            if (budget is not null)
            {
                Data = budget;
            }
        }
    }

    public override BudgetVO Data
    {
        get => budget!;
        set
        {
            if (value is null)
            {
                return;
            }

            budget = value;
            Render(value);
        }
    }

    public void OnInvestorClick() => onInvestorClick.Dispatch();

    private void Render(BudgetVO b)
    {
        var r = b.revenues;
        var c = b.costs;
        var revenues = r.Sum;
        var costs = c.Sum;
        var fanShare = (long)(FanBudgetBonus * (float)r.marketing);
        long[] revenueLines = [r.remainingBudget, r.prizeMoney, r.tickets, r.transferRevenues, r.sponsoring + r.marketing + fanShare, r.investments, revenues];
        long[] costLines = [c.fieldPlayerSalaries, c.maintenance, c.expansions, c.transferCosts, c.employees, c.miscs, costs];
        for (var i = 0; i < costLines.Length; i++)
        {
            SetText(costLabels.ElementAtOrDefault(i), costLines[i]);
        }

        for (var i = 0; i < revenueLines.Length; i++)
        {
            SetText(revenueLabels.ElementAtOrDefault(i), revenueLines[i]);
        }

        var progress = revenues == 0 ? 0f : (float)(revenues - costs) / (float)revenues;
        if (Exists(progressBar) && Exists(progressBarLabel))
        {
            LerpProgressBar.Lerp(progressBar, progress, BarSpeed);
            SetText(progressBarLabel, revenues - costs);
        }

        if (!isSeasonSummary)
        {
            RenderForecast(b);
        }

        if (Exists(spinner) && spinner.GetComponent<SpinnerFeature>() is { } feature)
        {
            feature.FinishLoading();
        }
    }

    private void RenderForecast(BudgetVO b)
    {
        if (b.nextBudget is not { } n)
        {
            return;
        }

        var rest = b.Sum + b.costs.taxes;
        var inv = b.revenues.investments;
        var rate = b.season?.taxes ?? 0f;
        var tax = (long)Math.Max(rate * (float)(rest - inv), 0f);
        SetText(restBudget, rest);
        SetText(investors, inv);
        SetText(revenue, rest - inv);
        SetText(taxes, tax);
        SetText(newBudget, rest - tax);
        SetText(prizeMoney, n.revenues.prizeMoney);
        SetText(marketing, n.revenues.marketing);
        SetText(salaries, n.costs.fieldPlayerSalaries);
        SetText(maintenance, n.costs.maintenance);
        var total = rest - tax + n.revenues.marketing + n.revenues.prizeMoney - n.costs.fieldPlayerSalaries - n.costs.maintenance;
        if (regularColor is null && Exists(totalBudgetWarningBackground))
        {
            regularColor = totalBudgetWarningBackground.Color;
        }

        var regular = regularColor ?? Color.White;
        Color chosen;
        if (budgetProperties is not null && estimationBias != 0)
        {
            NGUIUtils.LocalizeLabel(totalBudget, ForecastRangeKey, cf.Format(total - estimationBias, false, 1), cf.Format(total + estimationBias, false, 1));
            chosen = total - estimationBias > 0 ? regular : warningColor;
        }
        else
        {
            NGUIUtils.UnLocalizeLabel(totalBudget, cf.Format(total, false, 1));
            chosen = total > 0 ? regular : warningColor;
        }

        if (Exists(totalBudgetWarningBackground))
        {
            totalBudgetWarningBackground.Color = chosen;
        }
    }

    private void SetText(UiLabel? target, long amount)
    {
        if (Exists(target))
        {
            target.Text = cf.Format(amount, false, 1);
        }
    }
}
