using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.model.api;

/// <summary>What the players hold; its further operations come with the inventory feature.</summary>
public interface IInventoryModel
{
    /// <summary>True when the player holds every item of the list; an empty list gives true.</summary>
    bool HasItems(ObjectId? playerId, IEnumerable<InventoryItemVO>? items);
}
