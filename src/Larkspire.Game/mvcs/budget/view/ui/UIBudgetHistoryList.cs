using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.budget.view.ui;

public class UIBudgetHistoryList : UIList<BudgetTransaction>
{
}
