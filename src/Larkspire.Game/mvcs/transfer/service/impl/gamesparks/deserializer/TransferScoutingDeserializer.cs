/*
 * Updates the scouting record that the model holds for the "_id" of the data, so its holders see
 * the change directly. Data for which the model gives no record is dropped: no object is created
 * for it here.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks.deserializer;

/// <summary>Reads a scouting record into the model's record of its id; level and end change only when sent.</summary>
public class TransferScoutingDeserializer : BaseDeserializer, IDeserializer<BackendData, TransferScoutingVO>
{
    private readonly ITransferScoutingModel model;

    public TransferScoutingDeserializer(ITransferScoutingModel model) => this.model = model;

    public TransferScoutingVO? Deserialize(BackendData? data)
    {
        // Null comes back in two cases, no data at all or no record in the model; callers cannot
        // tell them apart.
        if (data is null || model.GetById(objectIdSerializer.Deserialize(data.GetData("_id"))) is not { } scouting)
        {
            return null;
        }

        scouting.updateTimeStamp = GameTimer.Now;
        // Set on each reading, unlike level and end, which keep their former values when absent.
        scouting.fieldPlayerId = objectIdSerializer.Deserialize(data.GetData("fieldPlayerId"));
        DeserializeValue(data.GetInt("level"), ref scouting.level);
        // The wire calls it just "timestamp"; it is stored as the end of the scouting.
        DeserializeValue(data.GetLong("timestamp"), ref scouting.endTimestamp);
        return scouting;
    }

    public BackendData? Serialize(TransferScoutingVO? obj) => throw new NotImplementedException();
}
