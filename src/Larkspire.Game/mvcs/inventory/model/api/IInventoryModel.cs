using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.model.api;

/// <summary>The players' inventories by id; its further operations come with the inventory feature.</summary>
public interface IInventoryModel : IModel<InventoryVO>
{
    /// <summary>The inventory of the player, or none when it is not loaded.</summary>
    InventoryVO? GetByPlayerId(ObjectId? playerId);

    /// <summary>True when the player holds every item of the list; an empty list gives true.</summary>
    bool HasItems(ObjectId? playerId, IEnumerable<InventoryItemVO>? items);
}
