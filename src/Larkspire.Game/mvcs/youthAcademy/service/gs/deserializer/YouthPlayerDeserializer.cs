/*
 * Merges one backend candidate object into a YouthPlayerVO. Deserialize finds or creates the
 * record, resolves perk and club by id through their models, copies the plain values, and then
 * derives the stars and the age from what was copied. That order matters, since both calculations
 * read fields of the record and not the reply. Only reading is supported; Serialize throws.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.youthAcademy.service.gs.deserializer;

/// <summary>
/// A candidate, read into the live record of the youth player model; the perk and club links are always
/// overwritten, the values copied only when present, the potential's stars and a known birth time's age derived.
/// </summary>
public class YouthPlayerDeserializer : BaseDeserializer, IDeserializer<BackendData, YouthPlayerVO>
{
    private readonly IClubModel? clubModel;
    private readonly IModel<YouthPlayerVO>? youthPlayerModel;
    private readonly IModel<AcademyPerkVO>? perkModel;
    private readonly IFieldPlayerModel fieldPlayerModel;

    /// <summary>
    /// The club, youth player and perk models may be null, and Deserialize allows for each; the
    /// field player model is required because it computes stars and age.
    /// </summary>
    public YouthPlayerDeserializer(IClubModel? clubModel, IModel<YouthPlayerVO>? youthPlayerModel, IModel<AcademyPerkVO>? perkModel,
        IFieldPlayerModel fieldPlayerModel)
    {
        this.clubModel = clubModel;
        this.youthPlayerModel = youthPlayerModel;
        this.perkModel = perkModel;
        this.fieldPlayerModel = fieldPlayerModel;
    }

    public YouthPlayerVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // Read once up front because it serves both the lookup and, if that finds nothing, the new
        // record.
        var id = objectIdSerializer.Deserialize(data.GetData("_id"));
        var candidate = youthPlayerModel?.GetById(id) ?? new YouthPlayerVO { id = id };
        // Without a perk model the candidate keeps the perk he had. With one, the link is replaced
        // on each read, so a perk that no longer applies does not linger.
        if (perkModel is not null)
        {
            candidate.perk = perkModel.GetById(objectIdSerializer.Deserialize(data.GetData("perkId")));
        }

        // Unlike the perk, the club becomes null when there is no club model.
        candidate.club = clubModel?.GetById(objectIdSerializer.Deserialize(data.GetData("clubId")));
        candidate.updateTimeStamp = GameTimer.Now;
        DeserializeValue(data.GetString("firstName"), ref candidate.firstName);
        DeserializeValue(data.GetString("lastName"), ref candidate.lastName);
        DeserializeValue(data.GetInt("age"), ref candidate.age);
        DeserializeValue(data.GetLong("birthTime"), ref candidate.birthTime);
        DeserializeValue(data.GetFloat("experience"), ref candidate.experience);
        DeserializeValue(data.GetInt("scoutingLevel"), ref candidate.scoutingLevel);
        DeserializeValue(data.GetFloat("strength"), ref candidate.strength);
        DeserializeValue(data.GetFloat("strengthMin"), ref candidate.strengthMin);
        DeserializeValue(data.GetFloat("strengthMax"), ref candidate.strengthMax);
        DeserializeValue(data.GetFloat("possibleStrength"), ref candidate.possibleStrength);
        DeserializeValue(data.GetFloat("possibleStrengthMin"), ref candidate.possibleStrengthMin);
        DeserializeValue(data.GetFloat("possibleStrengthMax"), ref candidate.possibleStrengthMax);
        DeserializeValue(data.GetLong("expiteTimeStamp"), ref candidate.expiteTimeStamp);
        DeserializeValue(data.GetLong("startTimeStamp"), ref candidate.startTimeStamp);
        DeserializeValue(data.GetInt("salary"), ref candidate.salary);
        DeserializeValue(data.GetInt("contractDuration"), ref candidate.contractDuration);
        DeserializeValue(data.GetLong("tickDuration"), ref candidate.tickDuration);
        DeserializeValue(data.GetInt("randomSeed"), ref candidate.randomSeed);
        // Must follow the possibleStrength copy above. It runs even if the reply left that value
        // out, and then works from the one the record already held.
        candidate.potentialStars = fieldPlayerModel.CalculatePotentialStars(candidate.possibleStrength);
        DeserializeEnum(data, "position", ref candidate.position, true);
        // A birth time of 1 or more wins over the age in the reply. With age 16 and birthTime 0
        // the candidate stays 16; with birthTime 1 the 16 is replaced by the calculated age. The
        // test reads the record, so a birth time from an earlier read also counts.
        if (candidate.birthTime >= 1)
        {
            candidate.age = fieldPlayerModel.CalculateAge(candidate.birthTime);
        }

        return candidate;
    }

    public BackendData? Serialize(YouthPlayerVO? obj) => throw new NotImplementedException();
}
