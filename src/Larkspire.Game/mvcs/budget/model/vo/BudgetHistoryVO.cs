using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.budget.model.vo;

/// <summary>The manager's latest budget bookings, held only by the screen that lists them.</summary>
public class BudgetHistoryVO : BaseVO
{
    public List<BudgetTransaction> transactions = [];
}
