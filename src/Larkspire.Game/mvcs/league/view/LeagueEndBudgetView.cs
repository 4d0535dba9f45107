using System.Globalization;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.view;

/// <summary>A finished season's money: the result before taxes, what is left and the tax rate; hidden until both league and budget are known.</summary>
public class LeagueEndBudgetView : View
{
    public UIExtendedLocalize? budgetLabel;
    public UIExtendedLocalize? remainingBudget;
    public UIExtendedLocalize? taxes;

    public BudgetVO? budget;
    public LeagueVO? league;

    private readonly CurrencyFormatter money = new();

    /// <summary>A tax rate as a percentage: at most seven significant digits, no trailing zeros.</summary>
    public static string TaxRate(float rate) => (rate * 100f).ToString("G7", CultureInfo.CurrentCulture) + "%";

    public void Redraw()
    {
        var shown = league is not null && budget is not null;
        foreach (var label in new[] { budgetLabel, remainingBudget, taxes })
        {
            if (EngineObject.Exists(label))
            {
                label.SceneObject.SetActive(shown);
            }
        }

        if (!shown)
        {
            return;
        }

        var sum = budget!.Sum;
        Localize(budgetLabel, money.Format(unchecked(sum + budget.costs.taxes)));
        Localize(remainingBudget, money.Format(sum));
        Localize(taxes, TaxRate(budget.season?.taxes ?? league!.season?.taxes ?? 0f));
    }

    private static void Localize(UIExtendedLocalize? label, string parameter)
    {
        if (EngineObject.Exists(label))
        {
            label.LocalizeParameters(parameter);
        }
    }
}
