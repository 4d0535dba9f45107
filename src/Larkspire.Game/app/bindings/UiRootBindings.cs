using com.quorvane.larkspire.mvcs.common.view;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.help.view;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the UI framework: the dialogs every backend call may raise, the help markers and the connection banner.</summary>
public sealed class UiRootBindings : RootBindingUnit
{
    public override void SharedServices(RootBindingTable table)
    {
        table.Service<IUiMessageFactory, DefaultUiMessageFactory>();
    }

    public override void Mediators(RootBindingTable table)
    {
        table.Mediator<HelpView, HelpMediator>();
        table.Mediator<ConnectionObserverView, ConnectionObserverMediator>();
    }
}
