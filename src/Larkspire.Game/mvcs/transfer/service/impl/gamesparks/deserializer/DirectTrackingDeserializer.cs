/*
 * Builds a new TransferTrackingVO from each record: the three ids go through the inherited
 * objectIdSerializer, the count through DeserializeValue. The conversion runs one way only, from
 * the backend to the game.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks.deserializer;

/// <summary>Reads a direct-transfer count between two clubs; an absent "count" is 0.</summary>
public class DirectTrackingDeserializer : BaseDeserializer, IDeserializer<BackendData, TransferTrackingVO>
{
    public TransferTrackingVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var tracking = new TransferTrackingVO
        {
            initiatorClubId = objectIdSerializer.Deserialize(data.GetData("initiatorClubId")),
            ownerClubId = objectIdSerializer.Deserialize(data.GetData("ownerClubId")),
            seasonId = objectIdSerializer.Deserialize(data.GetData("seasonId")),
        };
        // The count is read after the initializer because a field can be passed by ref only once
        // its object exists.
        DeserializeValue(data.GetInt("count"), ref tracking.transferCount);
        return tracking;
    }

    /// <summary>
    /// Throws even for null, unlike the contract terms deserializers, which answer null with null.
    /// </summary>
    public BackendData? Serialize(TransferTrackingVO? obj) => throw new NotImplementedException();
}
