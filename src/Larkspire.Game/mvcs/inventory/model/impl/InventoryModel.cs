using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.model.impl;

/// <summary>The items each player holds, by item id; the inventory loader fills it.</summary>
public class InventoryModel : IInventoryModel
{
    private readonly Dictionary<ObjectId, HashSet<ObjectId>> held = [];

    /// <summary>Records that the player holds the item.</summary>
    public void Hold(ObjectId playerId, InventoryItemVO item)
    {
        ArgumentNullException.ThrowIfNull(playerId);
        ArgumentNullException.ThrowIfNull(item);
        if (item.id is not { } itemId)
        {
            return;
        }

        if (!held.TryGetValue(playerId, out var items))
        {
            items = [];
            held.Add(playerId, items);
        }

        items.Add(itemId);
    }

    public bool HasItems(ObjectId? playerId, IEnumerable<InventoryItemVO>? items)
    {
        var wanted = items?.ToList() ?? [];
        if (wanted.Count == 0)
        {
            return true;
        }

        return playerId is not null && held.TryGetValue(playerId, out var owned)
            && wanted.All(item => item.id is { } id && owned.Contains(id));
    }
}
