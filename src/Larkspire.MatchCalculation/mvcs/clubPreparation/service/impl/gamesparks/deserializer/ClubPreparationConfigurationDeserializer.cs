/*
 * Copies three whole-number settings from the backend document into a fresh settings object. It
 * does not touch the catalogue model; handing the result to the model is up to the caller.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.clubPreparation.service.impl.gamesparks.deserializer;

/// <summary>Reads the settings of the club preparation document.</summary>
public class ClubPreparationConfigurationDeserializer : BaseDeserializer, IDeserializer<BackendData, ClubPreparationConfigurationVO>
{
    public ClubPreparationConfigurationVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // A new object for each read, so settings returned earlier do not change; its fields start
        // at 0.
        var config = new ClubPreparationConfigurationVO();
        DeserializeValue(data.GetInt("maxSlotCount"), ref config.maxSlotCount);
        DeserializeValue(data.GetInt("prematureFinishCost"), ref config.prematureFinishCost);
        DeserializeValue(data.GetInt("preMatchLockedInterval"), ref config.preMatchLockedInterval);
        return config;
    }

    /// <summary>
    /// Settings are read from the backend and not written back, so calling this throws.
    /// </summary>
    public BackendData? Serialize(ClubPreparationConfigurationVO? obj) => throw new NotImplementedException();
}
