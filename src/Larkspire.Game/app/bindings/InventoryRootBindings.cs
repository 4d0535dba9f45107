using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the inventory and booster packs.</summary>
public sealed class InventoryRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IModel<InventoryItemVO>, BaseModel<InventoryItemVO>>();
        table.Model<IInventoryModel, InventoryModel>();
        table.Model<IModel<BoosterPackVO>, BoosterPackModel>();
    }
}
