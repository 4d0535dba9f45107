using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.model.api;

/// <summary>
/// The players' inventories, keyed by player id. No operation dispatches a signal: whoever changes an inventory
/// announces it. Instances are removed and found by object, definitions by id.
/// </summary>
public interface IInventoryModel : IModel<InventoryVO>
{
    /// <summary>The player's inventory; one never delivered is created with empty lists.</summary>
    InventoryVO? GetByPlayerId(ObjectId? playerId);

    List<List<InventoryItemInstanceVO>> GetStackedItemListByPlayerId(ObjectId? playerId);

    /// <summary>One stack per definition, in order of first appearance, instances in inventory order.</summary>
    List<List<InventoryItemInstanceVO>> GetStackedItemListByInventory(InventoryVO? inventory);

    /// <summary>Removes the first occurrence of that very instance object; gives the player's inventory.</summary>
    InventoryVO? DeleteItemForPlayer(ObjectId? playerId, InventoryItemInstanceVO? instance);

    void AddItemForPlayer(ObjectId? playerId, InventoryItemInstanceVO? instance);

    bool HasItem(ObjectId? playerId, InventoryItemVO? item);

    /// <summary>True when every listed definition is owned; an empty list gives true.</summary>
    bool HasItems(ObjectId? playerId, IEnumerable<InventoryItemVO>? items);

    /// <summary>Removes that very pack instance object; true when it was there.</summary>
    bool RemovePackInstanceFromInventoryForPlayerId(ObjectId? playerId, BoosterPackInstanceVO? pack);

    void AddPackInstanceToInventoryForPlayerId(ObjectId? playerId, BoosterPackInstanceVO? pack);

    void AddItemsForPlayer(ObjectId? playerId, IEnumerable<InventoryItemInstanceVO>? instances);

    void AddPackInstancesToInventoryForPlayerId(ObjectId? playerId, IEnumerable<BoosterPackInstanceVO>? packs);
}
