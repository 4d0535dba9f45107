/*
 * Gives the budget history screen its own context, created after the base view's OnCreate has run.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.budget.config;

namespace com.quorvane.larkspire.mvcs.budget;

public class BudgetHistoryBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new BudgetHistoryContext(this);
    }
}
