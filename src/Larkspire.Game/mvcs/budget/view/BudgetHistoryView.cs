using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;

namespace com.quorvane.larkspire.mvcs.budget.view;

/// <summary>The list of budget bookings; its rows are filled by the column renderers of the row template.</summary>
public class BudgetHistoryView : ListView<BudgetTransaction>
{
}
