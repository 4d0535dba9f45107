/*
 * Keeps one inventory record per player id and edits its item and pack lists in memory. Lookups by
 * player run through GetById, which hands out a newly created record with empty lists, so a player
 * nothing was delivered for simply owns nothing. Adding and removing change the lists of that
 * shared record in place, visible to whoever holds it. Instances are matched by object reference
 * when removed, while ownership checks compare definition ids through a set built by Owned.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.model.impl;

/// <summary>The inventories keyed by their player's id; the inventory reader fills them in place.</summary>
public class InventoryModel : BaseModel<InventoryVO>, IInventoryModel
{
    public override InventoryVO? GetById(ObjectId? id)
    {
        // Asked before the base lookup, because that lookup can create the record. Asked
        // afterwards, a new record would count as known and keep its null lists.
        var known = ContainsId(id);
        var inventory = base.GetById(id);
        if (!known && inventory is not null)
        {
            inventory.packs = [];
            inventory.items = [];
        }

        return inventory;
    }

    public InventoryVO? GetByPlayerId(ObjectId? playerId) => GetById(playerId);

    /// <summary>Records that the player holds the item.</summary>
    public void Hold(ObjectId playerId, InventoryItemVO item)
    {
        ArgumentNullException.ThrowIfNull(playerId);
        ArgumentNullException.ThrowIfNull(item);
        AddItemForPlayer(playerId, new InventoryItemInstanceVO { item = item });
    }

    public List<List<InventoryItemInstanceVO>> GetStackedItemListByPlayerId(ObjectId? playerId) =>
        GetStackedItemListByInventory(GetByPlayerId(playerId));

    public List<List<InventoryItemInstanceVO>> GetStackedItemListByInventory(InventoryVO? inventory)
    {
        var stacks = new List<List<InventoryItemInstanceVO>>();
        // Groups by definition object, not by id. The dictionary only finds a stack again; the
        // outer list keeps the order. Items A1, B1, A2 give [[A1, A2], [B1]].
        var byDefinition = new Dictionary<InventoryItemVO, List<InventoryItemInstanceVO>>(ReferenceEqualityComparer.Instance);
        foreach (var instance in inventory?.items ?? [])
        {
            // An instance without a definition joins no stack, so the stacks can hold fewer
            // instances than the inventory.
            if (instance.item is not { } item)
            {
                continue;
            }

            if (!byDefinition.TryGetValue(item, out var stack))
            {
                stack = [];
                byDefinition.Add(item, stack);
                stacks.Add(stack);
            }

            stack.Add(instance);
        }

        return stacks;
    }

    public InventoryVO? DeleteItemForPlayer(ObjectId? playerId, InventoryItemInstanceVO? instance)
    {
        var inventory = GetByPlayerId(playerId);
        // FindIndex gives -1 for an object that is not held, and nothing is removed then. The
        // inventory is returned either way, so the result does not tell whether a removal took
        // place.
        if (inventory?.items is { } items && items.FindIndex(held => ReferenceEquals(held, instance)) is var index and >= 0)
        {
            items.RemoveAt(index);
        }

        return inventory;
    }

    public void AddItemForPlayer(ObjectId? playerId, InventoryItemInstanceVO? instance)
    {
        if (instance is not null && GetByPlayerId(playerId) is { } inventory)
        {
            (inventory.items ??= []).Add(instance);
        }
    }

    public bool HasItem(ObjectId? playerId, InventoryItemVO? item) =>
        item?.id is { } id && Owned(playerId).Contains(id);

    public bool HasItems(ObjectId? playerId, IEnumerable<InventoryItemVO>? items)
    {
        // Copied to a list so that the sequence is enumerated once. Quantities are not compared:
        // asking for [a, a] with a single a owned counts 2 of 2 and gives true. A wanted item
        // without an id counts as not owned.
        var wanted = items?.ToList() ?? [];
        var owned = Owned(playerId);
        return wanted.Count(item => item.id is { } id && owned.Contains(id)) == wanted.Count;
    }

    public bool RemovePackInstanceFromInventoryForPlayerId(ObjectId? playerId, BoosterPackInstanceVO? pack)
    {
        if (GetByPlayerId(playerId)?.packs is not { } packs || packs.FindIndex(held => ReferenceEquals(held, pack)) is not (var index and >= 0))
        {
            return false;
        }

        packs.RemoveAt(index);
        return true;
    }

    public void AddPackInstanceToInventoryForPlayerId(ObjectId? playerId, BoosterPackInstanceVO? pack)
    {
        if (pack is not null && GetByPlayerId(playerId) is { } inventory)
        {
            (inventory.packs ??= []).Add(pack);
        }
    }

    public void AddItemsForPlayer(ObjectId? playerId, IEnumerable<InventoryItemInstanceVO>? instances)
    {
        foreach (var instance in instances ?? [])
        {
            AddItemForPlayer(playerId, instance);
        }
    }

    public void AddPackInstancesToInventoryForPlayerId(ObjectId? playerId, IEnumerable<BoosterPackInstanceVO>? packs)
    {
        foreach (var pack in packs ?? [])
        {
            AddPackInstanceToInventoryForPlayerId(playerId, pack);
        }
    }

    /// <summary>
    /// Built anew on each call from the current items; instances without a definition or id are
    /// dropped.
    /// </summary>
    private HashSet<ObjectId> Owned(ObjectId? playerId) =>
        GetByPlayerId(playerId)?.items?.Select(instance => instance.item?.id).OfType<ObjectId>().ToHashSet() ?? [];
}
