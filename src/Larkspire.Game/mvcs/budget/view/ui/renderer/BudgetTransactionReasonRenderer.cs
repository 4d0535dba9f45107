using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.budget.view.ui.renderer;

/// <summary>Why the booking was made, or the text for an unknown reason.</summary>
public class BudgetTransactionReasonRenderer : LabelRenderer, IRenderer<BudgetTransaction>
{
    public const string Prefix = "budget_transaction_";
    public const string UnknownKey = "budget_transaction_unknown";

    public BudgetTransaction Data
    {
        get => throw new NotSupportedException("A column renderer only writes its cell.");
        set => SetText(Reason(value));
    }

    private static string Reason(BudgetTransaction transaction)
    {
        // A key the table lacks reads as the key itself, which is no text for the manager either.
        var key = Prefix + transaction.reason;
        var text = Localization.Exists(key) ? Localization.Get(key) : null;
        return string.IsNullOrEmpty(text) ? Localization.Get(UnknownKey) ?? UnknownKey : text;
    }
}
