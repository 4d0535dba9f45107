/*
 * Reads one catalogue preparation by fetching its entry from the configuration model and writing
 * the received values into it. Because GetById stores a missing entry, a successful read needs no
 * separate Add.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.clubPreparation.service.impl.gamesparks.deserializer;

/// <summary>Fills the catalogue's own entry of a preparation, so instances that referred to it early see it filled.</summary>
public class ClubPreparationDeserializer : BaseDeserializer, IDeserializer<BackendData, ClubPreparationVO>
{
    private readonly IClubPreparationConfigurationModel configurationModel;

    public ClubPreparationDeserializer(IClubPreparationConfigurationModel configurationModel)
    {
        ArgumentNullException.ThrowIfNull(configurationModel);
        this.configurationModel = configurationModel;
    }

    public ClubPreparationVO? Deserialize(BackendData? data)
    {
        // Without an id there is no entry to fill, so null is returned and the catalogue stays as
        // it was.
        if (data?.GetString("preparationId") is not { } id)
        {
            return null;
        }

        // May be a placeholder made by an earlier reference; it must be filled in place, not
        // replaced, or its holders would keep the empty one.
        var preparation = configurationModel.GetById(id);
        DeserializeValue(data.GetInt("duration"), ref preparation.duration);
        DeserializeValue(data.GetString("loca_key"), ref preparation.loca_key);
        if (data.GetData("properties") is { } properties)
        {
            // The map is replaced as a whole once it is fully built. Two keys that parse to the
            // same option make ToDictionary throw; the old map then stays, though duration and
            // loca_key have already been handled.
            preparation.properties = properties.Keys.ToDictionary(
                ClubPreparationOptionReader.ParseOption,
                key => ClubPreparationOptionReader.ParseInteger(key, properties[key]));
        }
        return preparation;
    }

    public BackendData? Serialize(ClubPreparationVO? obj) => throw new NotImplementedException();
}
