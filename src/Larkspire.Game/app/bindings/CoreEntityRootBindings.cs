using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.mvcs.player.service.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the core entities: the manager's account.</summary>
public sealed class CoreEntityRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IPlayerModel, PlayerModel>();
    }

    public override void ConcreteServices(RootBindingTable table)
    {
        table.Service<IPlayerService, PlayerService>();
    }
}
