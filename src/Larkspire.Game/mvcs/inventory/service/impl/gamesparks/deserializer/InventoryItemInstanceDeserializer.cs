/*
 * Converts owned items between backend data and InventoryItemInstanceVO. Deserialize needs both
 * ids, resolves the definition through itemModel, and links it to the object that instanceModel
 * returns for the instance id. The catalogue therefore has to be read before the inventory, or the
 * definition fails the check and the instance is dropped. Serialize goes the other way and writes
 * the definition as its id only.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.inventory.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads an owned item into the shared instance of its id, and writes one for the backend. An instance of a
/// definition the catalogue never delivered, or delivered with no stars, is refused and logged.
/// </summary>
public class InventoryItemInstanceDeserializer : BaseDeserializer, IDeserializer<BackendData, InventoryItemInstanceVO>
{
    public const string INVALID_INSTANCE_ERROR = "Tried to deserialize invalid item instance: {0}";

    private readonly IModel<InventoryItemInstanceVO> instanceModel;
    private readonly IModel<InventoryItemVO> itemModel;

    public InventoryItemInstanceDeserializer(IModel<InventoryItemInstanceVO> instanceModel, IModel<InventoryItemVO> itemModel)
    {
        ArgumentNullException.ThrowIfNull(instanceModel);
        ArgumentNullException.ThrowIfNull(itemModel);
        this.instanceModel = instanceModel;
        this.itemModel = itemModel;
    }

    public InventoryItemInstanceVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        if (data.GetString("id") is not { Length: > 0 } id || data.GetString("itemId") is not { Length: > 0 } itemId)
        {
            GameLog.Warning("Skipped an item instance without id or item id");
            return null;
        }

        var item = itemModel.GetById(ObjectId.FromString(itemId))!;
        // The test comes before instanceModel is asked, so a refused entry leaves the instance of
        // that id untouched. The message names the definition, not the instance, and a null id
        // shows as nothing after the colon.
        if (item.id is null || item.stars == 0)
        {
            GameLog.Error(string.Format(CultureInfo.InvariantCulture, INVALID_INSTANCE_ERROR, item.id));
            return null;
        }

        var instance = instanceModel.GetById(ObjectId.FromString(id))!;
        // The instance points at the definition object itself, so later catalogue updates written
        // into that object show here as well.
        instance.item = item;
        instance.updateTimeStamp = GameTimer.Now;
        return instance;
    }

    /// <summary>{"id", "itemId", "addedAt"} with "addedAt" null when unset; no instance gives {}.</summary>
    public BackendData? Serialize(InventoryItemInstanceVO? instance)
    {
        var result = new RequestData();
        if (instance is null)
        {
            return result;
        }

        result.AddString("id", instance.id?.ToString()).AddString("itemId", instance.item?.id?.ToString());
        // An addedAt of 0 is a set value and is written as a number; only null takes the second
        // branch.
        return instance.addedAt is { } addedAt ? result.AddNumber("addedAt", addedAt) : result.AddNull("addedAt");
    }
}
