using com.quorvane.larkspire.mvcs.common.view.ui;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the UI framework: the dialogs every backend call may raise.</summary>
public sealed class UiRootBindings : RootBindingUnit
{
    public override void SharedServices(RootBindingTable table)
    {
        table.Service<IUiMessageFactory, DefaultUiMessageFactory>();
        table.Service<ConnectionLostMessage, ConnectionLostMessage>();
    }
}
