using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.view;

/// <summary>Shows each loaded history newest first.</summary>
public class BudgetHistoryMediator : Mediator
{
    [Inject]
    public BudgetHistoryView view { get; set; } = null!;

    [Inject]
    public BudgetTransactionsUpdatedSignal budgetHistoryUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        budgetHistoryUpdatedSignal.AddListener(OnHistoryUpdated);
    }

    public override void OnRemove()
    {
        budgetHistoryUpdatedSignal.RemoveListener(OnHistoryUpdated);
        base.OnRemove();
    }

    private void OnHistoryUpdated(BudgetHistoryVO history)
    {
        history.transactions.Sort((a, b) => b.timestamp.CompareTo(a.timestamp));
        view.Data = history.transactions;
    }
}
