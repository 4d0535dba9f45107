using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the field players and the squad.</summary>
public sealed class SquadRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IFieldPlayerModel, FieldPlayerModel>();
        table.Model<ISquadModel, SquadModel>();
    }
}
