/*
 * Fills the shared skin record for the id in the data, so an instance that already refers to this
 * skin sees the details without being read again. The items that unlock it are given by id and
 * resolved through the item model.
 */
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.building.service.impl.gamesparks.deserializer;

/// <summary>Reads a skin of the skin catalogue into its shared record.</summary>
public class BuildingSkinDeserializer : BaseDeserializer, IDeserializer<BackendData, BuildingSkinVO>
{
    private readonly IModel<BuildingSkinVO> skinModel;
    private readonly IModel<InventoryItemVO> itemModel;

    public BuildingSkinDeserializer(IModel<BuildingSkinVO> skinModel, IModel<InventoryItemVO> itemModel)
    {
        ArgumentNullException.ThrowIfNull(skinModel);
        ArgumentNullException.ThrowIfNull(itemModel);
        this.skinModel = skinModel;
        this.itemModel = itemModel;
    }

    public BuildingSkinVO? Deserialize(BackendData? data)
    {
        // A missing or empty id returns null before the model is asked, so no record is looked up
        // under an empty key.
        if (data?.GetString("id") is not { Length: > 0 } id || skinModel.GetById(id) is not { } skin)
        {
            return null;
        }

        skin.updateTimeStamp = GameTimer.Now;
        DeserializeEnum(data, "buildingType", ref skin.buildingType);
        // The key in the data and the field have different names; both mean the building's display
        // level, not its major level.
        DeserializeValue(data.GetInt("requiredDisplayLevel"), ref skin.minRequieredLevel);
        // The list is rebuilt on each read, so items dropped from the catalogue do not linger; a
        // missing key gives an empty list.
        skin.requiredItems = (data.GetStringList("requiredItems") ?? []).Select(item => itemModel.GetById(item)).OfType<InventoryItemVO>().ToList();
        return skin;
    }

    public BackendData? Serialize(BuildingSkinVO? obj) => throw new NotImplementedException();
}
