using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.budget.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.config;

/// <summary>
/// The budget history screen's context: only its list's mediator, none of the base screen bindings. Each opening
/// loads the bookings afresh.
/// </summary>
public class BudgetHistoryContext : MenuContext
{
    public BudgetHistoryContext(IContextView contextView)
        : base(contextView)
    {
    }

    public BudgetHistoryContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    public override void Launch()
    {
        base.Launch();
        injectionBinder.GetInstance<LoadBudgetTransactionsSignal>().Dispatch();
    }

    protected override void BindMediators() => mediationBinder.Bind<BudgetHistoryView>().To<BudgetHistoryMediator>();
}
