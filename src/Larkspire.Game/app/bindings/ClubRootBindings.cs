using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the club, its buildings and its finances.</summary>
public sealed class ClubRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IClubModel, ClubModel>();
    }
}
