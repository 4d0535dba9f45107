/*
 * Reads the cooldown and the cost of transfer scouting into a new object, for reading only. Null
 * data gives null, which differs from data without keys: that gives an object with both values at
 * 0.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks.deserializer;

/// <summary>Reads the property "TransferScouting"; an absent value is 0.</summary>
public class TransferScoutingPropertiesDeserializer : BaseDeserializer, IDeserializer<BackendData, TransferScoutingPropertiesVO>
{
    public TransferScoutingPropertiesVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // Made anew per call, so an omitted value falls back to 0 and not to an earlier reading.
        var properties = new TransferScoutingPropertiesVO();
        DeserializeValue(data.GetLong("cooldown"), ref properties.cooldown);
        DeserializeValue(data.GetInt("cost"), ref properties.cost);
        return properties;
    }

    public BackendData? Serialize(TransferScoutingPropertiesVO? obj) => throw new NotImplementedException();
}
