/*
 * Maps a refunded drop between backend data and RejectedInventoryItemVO. Deserialize makes a new
 * result for each call, with the item taken from itemModel by "itemId" and the "refund" amount put
 * into currency2. Serialize keeps just the item id, so the refund does not survive a round trip.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.inventory.service.impl.gamesparks.deserializer;

/// <summary>A refunded drop: read with its refund, written as its item only.</summary>
public class RejectedInventoryItemDeserializer : BaseDeserializer, IDeserializer<BackendData, RejectedInventoryItemVO>
{
    private readonly IModel<InventoryItemVO> itemModel;

    public RejectedInventoryItemDeserializer(IModel<InventoryItemVO> itemModel)
    {
        ArgumentNullException.ThrowIfNull(itemModel);
        this.itemModel = itemModel;
    }

    public RejectedInventoryItemVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var rejected = new RejectedInventoryItemVO { item = itemModel.GetById(ObjectId.FromString(data.GetString("itemId"))) };
        // currency2 goes in by reference, so a refund that was not sent leaves the value the new
        // object started with.
        DeserializeValue(data.GetInt("refund"), ref rejected.currency2);
        return rejected;
    }

    /// <summary>
    /// A null drop or one without an item still gives a request object, with null passed as its
    /// "itemId".
    /// </summary>
    public BackendData? Serialize(RejectedInventoryItemVO? rejected) =>
        new RequestData().AddString("itemId", rejected?.item?.id?.ToString());
}
