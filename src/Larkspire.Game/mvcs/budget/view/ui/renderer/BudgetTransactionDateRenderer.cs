using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.budget.view.ui.renderer;

/// <summary>The booking's local date.</summary>
public class BudgetTransactionDateRenderer : LabelRenderer, IRenderer<BudgetTransaction>
{
    public BudgetTransaction Data
    {
        get => throw new NotSupportedException("A column renderer only writes its cell.");
        set => SetText(value is null ? "" : DateFormatter.Format(DeviceTime.ToLocal(value.timestamp)));
    }
}
