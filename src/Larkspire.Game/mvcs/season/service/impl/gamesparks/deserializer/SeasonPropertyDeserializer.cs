/*
 * Copies season rules key by key from a backend data object into a fresh value object. The mapping
 * runs one way: reading is supported, while Serialize throws.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.season.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.season.service.impl.gamesparks.deserializer;

/// <summary>Reads the "season" property; an absent key leaves its rule at 0.</summary>
public class SeasonPropertyDeserializer : BaseDeserializer, IDeserializer<BackendData, SeasonPropertyVO>
{
    public SeasonPropertyVO? Deserialize(BackendData? data)
    {
        // Null data gives null, not an object full of zeros, so a caller can tell a missing
        // property from an empty one.
        if (data is null)
        {
            return null;
        }

        var configuration = new SeasonPropertyVO();
        DeserializeValue(data.GetString("startDay"), ref configuration.startDay);
        DeserializeValue(data.GetInt("realTimeDayDuration"), ref configuration.realTimeDayDuration);
        DeserializeValue(data.GetInt("matchDuration"), ref configuration.matchDuration);
        DeserializeValue(data.GetFloat("taxes"), ref configuration.taxes);
        // Assigned directly instead of through DeserializeValue, so a missing list becomes an
        // empty one.
        configuration.matchSlots = data.GetIntList("matchSlots") ?? [];
        return configuration;
    }

    public BackendData? Serialize(SeasonPropertyVO? obj) => throw new NotImplementedException();
}
