/*
 * Reads a club's preparation state from the backend, linking it to the club and catalogue models
 * by id. The flow is: pick the target record, set its references, copy the plain values, then
 * merge the ability levels. The result may be the very record the instance model holds, so changes
 * show wherever that is used. A newly made record is not stored here; the caller has to add it to
 * the model.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.clubPreparation.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads a club's preparation instance into the model's record of the club, so screens keep one object; a
/// snapshot's instance is always a record of its own, since it must not change what the own club shows.
/// </summary>
public class ClubPreparationInstanceDeserializer : BaseDeserializer, IDeserializer<BackendData, ClubPreparationInstanceVO>
{
    private readonly IClubPreparationInstanceModel instanceModel;
    private readonly IClubModel clubModel;
    private readonly IClubPreparationConfigurationModel configurationModel;

    public ClubPreparationInstanceDeserializer(
        IClubPreparationInstanceModel instanceModel,
        IClubModel clubModel,
        IClubPreparationConfigurationModel configurationModel)
    {
        ArgumentNullException.ThrowIfNull(instanceModel);
        ArgumentNullException.ThrowIfNull(clubModel);
        ArgumentNullException.ThrowIfNull(configurationModel);
        this.instanceModel = instanceModel;
        this.clubModel = clubModel;
        this.configurationModel = configurationModel;
    }

    public ClubPreparationInstanceVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // A missing flag counts as false, so the data then updates the club's stored record if
        // there is one.
        var isSnapshot = data.GetBoolean("isSnapshot") ?? false;
        var clubId = objectIdSerializer.Deserialize(data.GetData("clubId"));
        // A new record is made for a snapshot, for a club with no stored instance and for a
        // missing club id.
        var instance = (isSnapshot ? null : instanceModel.Get(clubId)) ?? new ClubPreparationInstanceVO();

        instance.id = objectIdSerializer.Deserialize(data.GetData("_id"));
        instance.club = clubModel.GetById(clubId);
        // Set on every read, so data without a preparationId clears the reference. With an id the
        // catalogue may still be unread; GetById then gives a placeholder that is filled later.
        instance.preparation = data.GetString("preparationId") is { } preparationId ? configurationModel.GetById(preparationId) : null;

        DeserializeValue(data.GetInt("slotCount"), ref instance.slotCount);
        DeserializeValue(data.GetInt("prematureFinishCost"), ref instance.prematureFinishCost);
        DeserializeValue(data.GetLong("startTime"), ref instance.startTime);
        DeserializeValue(data.GetLong("endTime"), ref instance.endTime);
        DeserializeValue(data.GetBoolean("isFinished"), ref instance.isFinished);
        DeserializeValue(data.GetLong("fallOffInterval"), ref instance.fallOffInterval);
        DeserializeValue(data.GetFloat("fallOffValue"), ref instance.fallOffValue);

        // An existing map is kept and merged into: abilities missing from the data retain their
        // earlier level.
        instance.effects ??= [];
        if (data.GetData("effects") is { } effects)
        {
            foreach (var key in effects.Keys)
            {
                // Puts a new level record in the map instead of changing the old one, which
                // matters because DefaultEffects lets all seven abilities share a single record.
                instance.effects[ClubPreparationOptionReader.ParseOption(key)] = ReadLevel(effects, key);
            }
        }
        return instance;
    }

    public BackendData? Serialize(ClubPreparationInstanceVO? obj) => throw new NotImplementedException();

    // A bare number is the level as of now, on the default floor.
    private static ClubPreparationOptionVO ReadLevel(BackendData effects, string key)
    {
        // Starts with value and min at 40 and timestamp 0. A bare 55 thus becomes value 55, min
        // 40, stamped now, while an object can bring its own three values.
        var level = new ClubPreparationOptionVO();
        if (ClubPreparationOptionReader.IsNumber(effects[key]))
        {
            // The number check above is what justifies treating the float as present.
            level.value = effects.GetFloat(key)!.Value;
            level.updateTimestamp = GameTimer.Now;
            return level;
        }
        if (effects.GetData(key) is { } entry)
        {
            DeserializeValue(entry.GetLong("updateTimestamp"), ref level.updateTimestamp);
            DeserializeValue(entry.GetFloat("min"), ref level.min);
            DeserializeValue(entry.GetFloat("value"), ref level.value);
        }
        // An entry that is neither a number nor an object ends here with the untouched defaults.
        return level;
    }
}
