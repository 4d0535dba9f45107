/*
 * Turns one backend perk object into an AcademyPerkVO, updating the record the perk model already
 * has so that references held elsewhere show the new values. Club and candidate are resolved by id
 * through their models instead of being parsed here, which keeps perk and candidate reading from
 * calling each other in a circle. Only reading is supported; Serialize throws.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.youthAcademy.service.gs.deserializer;

/// <summary>
/// A perk, read into the live record of the perk model. Its candidate is looked up in the youth player model, so
/// a candidate not loaded yet is left there as a placeholder that his own reading fills later.
/// </summary>
public class AcademyPerkDeserializer : BaseDeserializer, IDeserializer<BackendData, AcademyPerkVO>
{
    private readonly IClubModel clubModel;
    private readonly IModel<AcademyPerkVO> perkModel;
    private readonly IModel<YouthPlayerVO> youthPlayerModel;

    public AcademyPerkDeserializer(IClubModel clubModel, IModel<AcademyPerkVO> perkModel, IModel<YouthPlayerVO> youthPlayerModel)
    {
        this.clubModel = clubModel;
        this.perkModel = perkModel;
        this.youthPlayerModel = youthPlayerModel;
    }

    public AcademyPerkVO? Deserialize(BackendData? data)
    {
        // A missing object gives null rather than an empty perk.
        if (data is null)
        {
            return null;
        }

        var perk = perkModel.GetById(objectIdSerializer.Deserialize(data.GetData("_id"))) ?? new AcademyPerkVO();
        perk.club = clubModel.GetById(objectIdSerializer.Deserialize(data.GetData("clubId")));
        perk.updateTimeStamp = GameTimer.Now;
        DeserializeValue(data.GetInt("increase"), ref perk.increase);
        DeserializeValue(data.GetInt("rarity"), ref perk.rarity);
        DeserializeValue(data.GetLong("createdTimeStamp"), ref perk.createdTimeStamp);
        DeserializeValue(data.GetLong("endTimeStamp"), ref perk.endTimeStamp);
        DeserializeValue(data.GetLong("duration"), ref perk.duration);
        DeserializeValue(data.GetBoolean("premiumPerk"), ref perk.premium);
        // Assigned directly instead of through DeserializeValue, so a null from GetLong replaces
        // an earlier unlock time.
        perk.unlockedUntil = data.GetLong("unlockedUntil");
        // Sets only the perk's side of the link; the candidate's own perk field is set when he is
        // read. An earlier candidate is overwritten even if the lookup finds none.
        perk.youthPlayer = youthPlayerModel.GetById(objectIdSerializer.Deserialize(data.GetData("youthPlayerId")));
        DeserializeEnum(data, "perkId", ref perk.perkId, true);
        return perk;
    }

    public BackendData? Serialize(AcademyPerkVO? obj) => throw new NotImplementedException();
}
