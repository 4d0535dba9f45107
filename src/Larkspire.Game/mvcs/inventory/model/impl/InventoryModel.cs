using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.model.impl;

/// <summary>The inventories by id and by their player; the inventory loader fills it.</summary>
public class InventoryModel : BaseModel<InventoryVO>, IInventoryModel
{
    // A player's inventory known before its record came from the backend has no id of its own yet.
    private readonly Dictionary<ObjectId, InventoryVO> byPlayer = [];

    public override void Add(InventoryVO? vo)
    {
        base.Add(vo);
        if (vo?.player?.id is { } playerId)
        {
            byPlayer[playerId] = vo;
        }
    }

    public InventoryVO? GetByPlayerId(ObjectId? playerId) =>
        playerId is not null && byPlayer.TryGetValue(playerId, out var inventory) ? inventory : null;

    /// <summary>Records that the player holds the item.</summary>
    public void Hold(ObjectId playerId, InventoryItemVO item)
    {
        ArgumentNullException.ThrowIfNull(playerId);
        ArgumentNullException.ThrowIfNull(item);
        if (!byPlayer.TryGetValue(playerId, out var inventory))
        {
            inventory = new InventoryVO { player = new PlayerVO { id = playerId } };
            byPlayer.Add(playerId, inventory);
        }

        (inventory.items ??= []).Add(new InventoryItemInstanceVO { item = item });
    }

    public bool HasItems(ObjectId? playerId, IEnumerable<InventoryItemVO>? items)
    {
        var wanted = items?.ToList() ?? [];
        if (wanted.Count == 0)
        {
            return true;
        }

        var owned = GetByPlayerId(playerId)?.items?.Select(instance => instance.item?.id).OfType<ObjectId>().ToHashSet() ?? [];
        return wanted.All(item => item.id is { } id && owned.Contains(id));
    }
}
