using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.budget.view.ui.renderer;

/// <summary>The amount of an income, with two decimals.</summary>
public class BudgetTransactionIncomeAmountRenderer : LabelRenderer, IRenderer<BudgetTransaction>
{
    private readonly CurrencyFormatter cf = new();

    public BudgetTransaction Data
    {
        get => throw new NotSupportedException("A column renderer only writes its cell.");
        set => SetText(value is { amount: >= 0 } ? cf.Format(value.amount, true, 2) : "");
    }
}
