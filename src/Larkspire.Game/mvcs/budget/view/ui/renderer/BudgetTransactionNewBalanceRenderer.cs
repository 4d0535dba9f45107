using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.budget.view.ui.renderer;

/// <summary>The balance after the booking.</summary>
public class BudgetTransactionNewBalanceRenderer : LabelRenderer, IRenderer<BudgetTransaction>
{
    private readonly CurrencyFormatter cf = new();

    public BudgetTransaction Data
    {
        get => throw new NotSupportedException("A column renderer only writes its cell.");
        set => SetText(value is null ? "-" : cf.Format(value.balanceNew, true, 1));
    }
}
