using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.rumors.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.rumors.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads a rumour into a new record each time; the store decides which record of an id it keeps. The account id
/// comes as plain hexadecimal text, not as an id object.
/// </summary>
public class RumorDeserializer : BaseDeserializer, IDeserializer<BackendData, RumorVO>
{
    public RumorVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var rumor = new RumorVO
        {
            id = objectIdSerializer.Deserialize(data.GetData("_id")),
            realmId = objectIdSerializer.Deserialize(data.GetData("realmId")),
            playerId = ObjectId.FromString(data.GetString("playerId")),
            updateTimeStamp = GameTimer.Now,
        };
        DeserializeValue(data.GetString("type"), ref rumor.rumorType);
        DeserializeValue(data.GetStringList("parameters"), ref rumor.parameters);
        DeserializeValue(data.GetLong("timeStamp"), ref rumor.ts);
        return rumor;
    }

    public BackendData? Serialize(RumorVO? obj) => throw new NotImplementedException();
}
