/*
 * Refills a player's inventory record from backend data. The player id selects the record in the
 * inventory model, the two instance deserializers turn the list entries into objects, and the
 * finished lists replace the old ones. The record object itself stays the same, so references to
 * it remain valid, but a list taken from it earlier no longer follows the inventory.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.inventory.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads an inventory into the one record of its player: every reading gives it new lists, so every holder of
/// the record sees the new content; refused item instances are left out.
/// </summary>
public class InventoryDeserializer : BaseDeserializer, IDeserializer<BackendData, InventoryVO>
{
    private readonly IInventoryModel inventoryModel;
    private readonly IPlayerModel playerModel;
    private readonly IDeserializer<BackendData, BoosterPackInstanceVO> packInstanceDeserializer;
    private readonly IDeserializer<BackendData, InventoryItemInstanceVO> itemInstanceDeserializer;

    public InventoryDeserializer(IInventoryModel inventoryModel, IPlayerModel playerModel,
        IDeserializer<BackendData, BoosterPackInstanceVO> packInstanceDeserializer, IDeserializer<BackendData, InventoryItemInstanceVO> itemInstanceDeserializer)
    {
        ArgumentNullException.ThrowIfNull(inventoryModel);
        ArgumentNullException.ThrowIfNull(playerModel);
        ArgumentNullException.ThrowIfNull(packInstanceDeserializer);
        ArgumentNullException.ThrowIfNull(itemInstanceDeserializer);
        this.inventoryModel = inventoryModel;
        this.playerModel = playerModel;
        this.packInstanceDeserializer = packInstanceDeserializer;
        this.itemInstanceDeserializer = itemInstanceDeserializer;
    }

    public InventoryVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // The id is read from the "_id" object and not from a plain string. The lookup also
        // creates the record of a player met for the first time, so null here means that no usable
        // id was given.
        if (inventoryModel.GetByPlayerId(objectIdSerializer.Deserialize(data.GetData("_id"))) is not { } inventory)
        {
            GameLog.Warning("Skipped an inventory without player id");
            return null;
        }

        // The inventory's id is its player's id, so it also finds the player.
        inventory.player = playerModel.GetById(inventory.id);
        // The data is the full content, not a change to it: with three packs held and two listed,
        // two remain, and a missing list leaves none. Entries refused by their deserializer come
        // back as null and are filtered out, here and for the items.
        inventory.packs = [.. (data.GetDataList("packs") ?? []).Select(packInstanceDeserializer.Deserialize).OfType<BoosterPackInstanceVO>()];
        inventory.items = [.. (data.GetDataList("items") ?? []).Select(itemInstanceDeserializer.Deserialize).OfType<InventoryItemInstanceVO>()];
        inventory.updateTimeStamp = GameTimer.Now;
        return inventory;
    }

    /// <summary>
    /// Inventories are only read; no writing is offered.
    /// </summary>
    public BackendData? Serialize(InventoryVO? obj) => throw new NotImplementedException();
}
