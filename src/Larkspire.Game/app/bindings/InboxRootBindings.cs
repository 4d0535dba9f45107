using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the inbox and its consolation letters.</summary>
public sealed class InboxRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IConsolationLetterPropertiesModel, ConsolationLetterPropertiesModel>();
    }
}
