/*
 * Binds the inventory and the booster packs: models for items, packs and the instances of both,
 * signals for their updates, and one inventory service in a mock and a concrete version. It binds
 * no commands.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.service.api;
using com.quorvane.larkspire.mvcs.inventory.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.inventory.service.impl.mock;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the inventory and booster packs.</summary>
public sealed class InventoryRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IModel<InventoryItemVO>, BaseModel<InventoryItemVO>>();
        // Booster packs are the one value type in this list with a model class of their own; the
        // other three IModel entries use BaseModel as it is. Consumers ask for IModel of
        // BoosterPackVO either way, so the class behind it can change without touching them.
        table.Model<IModel<BoosterPackVO>, BoosterPackModel>();
        table.Model<IModel<BoosterPackInstanceVO>, BaseModel<BoosterPackInstanceVO>>();
        table.Model<IModel<InventoryItemInstanceVO>, BaseModel<InventoryItemInstanceVO>>();
        table.Model<IInventoryModel, InventoryModel>();
    }

    public override void Signals(RootBindingTable table)
    {
        table.Signal<InventoryUpdatedSignal>();
        table.Signal<AvailableBoosterPacksUpdatedSignal>();
        table.Signal<AvailableInventoryItemsUpdatedSignal>();
    }

    public override void MockServices(RootBindingTable table)
    {
        table.Service<IInventoryService, MockInventoryService>();
    }

    public override void ConcreteServices(RootBindingTable table)
    {
        table.Service<IInventoryService, GameSparksInventoryService>();
    }
}
