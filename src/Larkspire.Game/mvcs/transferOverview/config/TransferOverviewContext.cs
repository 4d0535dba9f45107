using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.transferOverview.view;
using com.quorvane.larkspire.mvcs.transferOverview.view.ui;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transferOverview.config;

/// <summary>
/// The transfer overview's context: its list and a fresh load of the manager's negotiations at each launch. The
/// screen does not wait for them; a tab shows what the models hold when it is chosen.
/// </summary>
public class TransferOverviewContext : MenuContext
{
    public TransferOverviewContext(IContextView contextView)
        : base(contextView)
    {
    }

    public TransferOverviewContext(IContextView contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    public override void Launch()
    {
        base.Launch();
        injectionBinder.GetInstance<LoadMyNegotiationsSignal>().Dispatch();
    }

    protected override void BindMediators()
    {
        base.BindMediators();
        mediationBinder.Bind<TransferOverviewView>().To<TransferOverviewMediator>();
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        commandBinder.Bind<LoadMyNegotiationsSignal>().To<GetMyNegotiationsCommand>();
    }
}
