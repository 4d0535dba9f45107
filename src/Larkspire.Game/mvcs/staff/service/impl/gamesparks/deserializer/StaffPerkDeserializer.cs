/*
 * Reads staff perks from backend data into the objects kept by the perk model, where offers look
 * them up by id. The effect block is required and read first, then the perk is fetched and filled.
 * Stars are settled last, because their fallback depends on the tier.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.staff.service.impl.gamesparks.deserializer;

/// <summary>A staff perk by its plain textual id; a perk without stars shows those of its tier.</summary>
public class StaffPerkDeserializer : BaseDeserializer, IDeserializer<BackendData, StaffPerkVO>
{
    private const string Record = "staff perk";

    private readonly IStaffPerkModel perkModel;
    private readonly IDeserializer<BackendData, EmployeePropertyVO> propertiesDeserializer;

    public StaffPerkDeserializer(IStaffPerkModel perkModel, IDeserializer<BackendData, EmployeePropertyVO> propertiesDeserializer)
    {
        ArgumentNullException.ThrowIfNull(perkModel);
        ArgumentNullException.ThrowIfNull(propertiesDeserializer);
        this.perkModel = perkModel;
        this.propertiesDeserializer = propertiesDeserializer;
    }

    /// <summary>None for no data and for data without an id.</summary>
    /// <exception cref="InvalidDataException">The record holds no effect block.</exception>
    public StaffPerkVO? Deserialize(BackendData? data)
    {
        // The id is the key into the model, so a missing or empty one gives null before anything
        // is fetched.
        if (data?.GetString("id") is not { Length: > 0 } id)
        {
            return null;
        }

        // Read before the perk is fetched, so a record without effects throws while the stored
        // perk is still unchanged.
        var properties = propertiesDeserializer.Deserialize(data.GetData("properties")) ?? throw StaffEnums.Missing(Record, "properties");
        // Offers hold this same object, so filling it updates the perk for them too.
        var perk = perkModel.GetById(id)!;
        DeserializeValue(StaffEnums.Read<StaffPerkType>(data, "type"), ref perk.type);
        DeserializeValue(StaffEnums.Read<StaffPerkTier>(data, "tier"), ref perk.tier);
        DeserializeValue(data.GetInt("stars"), ref perk.stars);
        // Assigned directly, so a record without an asset clears the earlier one.
        perk.asset = data.GetString("asset");
        perk.properties = properties;
        perk.updateTimeStamp = GameTimer.Now;
        // Must follow the reading of tier and stars. A Pro perk whose stars are 0 ends up with 6,
        // while one with 3 keeps them.
        if (perk.stars < 1)
        {
            perk.stars = StarsOf(perk.tier);
        }

        return perk;
    }

    public BackendData? Serialize(StaffPerkVO? obj) => throw new NotImplementedException();

    /// <summary>
    /// Tiers other than Elite and Pro get 2, so the result is at least 1 for any tier.
    /// </summary>
    private static int StarsOf(StaffPerkTier tier) => tier switch
    {
        StaffPerkTier.Elite => 10,
        StaffPerkTier.Pro => 6,
        _ => 2,
    };
}
