/*
 * Walks the keys of the catalogue document, takes the shared record for each level id from the
 * model and fills it in place. Read sets the plain values, the slot and the yields, then rebuilds
 * the lists of requirements and upgrades. Since upgrades are references to the same shared
 * records, the levels form a linked chain whatever the order of the keys.
 */
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.building.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads the catalogue document, one level per key, into the shared level records: an upgrade named before its
/// own key is read resolves to the record that key fills later.
/// </summary>
public class BuildingListDeserializer : BaseDeserializer, IDeserializer<BackendData, List<BuildingVO>>
{
    private readonly IModel<BuildingVO> buildingModel;

    public BuildingListDeserializer(IModel<BuildingVO> buildingModel)
    {
        ArgumentNullException.ThrowIfNull(buildingModel);
        this.buildingModel = buildingModel;
    }

    /// <summary>
    /// Gives an empty list for no data, and otherwise the filled records in the order of the
    /// document's keys.
    /// </summary>
    public List<BuildingVO>? Deserialize(BackendData? data)
    {
        var result = new List<BuildingVO>();
        if (data is null)
        {
            return result;
        }

        foreach (var key in data.Keys)
        {
            // The entry is tested first, so a key that holds no data object is skipped without
            // asking the model for a record.
            if (data.GetData(key) is not { } entry || buildingModel.GetById(key) is not { } level)
            {
                continue;
            }

            Read(entry, level);
            result.Add(level);
        }

        return result;
    }

    public BackendData? Serialize(List<BuildingVO>? obj) => throw new NotImplementedException();

    private void Read(BackendData data, BuildingVO level)
    {
        level.updateTimeStamp = GameTimer.Now;
        DeserializeValue(data.GetString("asset"), ref level.asset);
        DeserializeValue(data.GetString("locaKey"), ref level.locaKey);
        DeserializeValue(data.GetInt("major"), ref level.major);
        DeserializeValue(data.GetInt("minor"), ref level.minor);
        DeserializeValue(data.GetInt("displayLevel"), ref level.displayLevel);
        DeserializeValue(data.GetInt("upgradeCost1"), ref level.upgradeCost1);
        DeserializeValue(data.GetInt("upgradeCost2"), ref level.upgradeCost2);
        DeserializeValue(data.GetInt("runningCost1"), ref level.runningCost1);
        DeserializeValue(data.GetInt("runningCost2"), ref level.runningCost2);
        DeserializeValue(data.GetLong("duration"), ref level.duration);
        DeserializeEnum(data, "type", ref level.type);
        DeserializeEnum(data, "slot", ref level.slot);
        // Needs both type and slot to have been read. A level with type STADIUM and no slot goes
        // to slot STADIUM; left at NONE, it would be grouped under NONE by BuildingModel and
        // missed when its real slot is looked up.
        if (level.slot == BuildingType.NONE)
        {
            level.slot = level.type;
        }

        if (data.GetData("properties") is { } properties)
        {
            // Created only when the data has yields, and reused on a later read. Without the
            // block, properties stays as it was; while it is null, an instance on this level
            // reports a ticket revenue of 0.
            level.properties ??= new BuildingProperties();
            DeserializeValue(properties.GetInt("ticketRevenue"), ref level.properties.ticketRevenue);
            DeserializeValue(properties.GetInt("marketingRevenue"), ref level.properties.marketingRevenue);
            DeserializeValue(properties.GetInt("rankValue"), ref level.properties.rankValue);
            // Read as an integer but stored as a float, so it cannot be passed by ref like the
            // integer fields; 3 becomes 3.0, and a missing value leaves the field alone.
            if (properties.GetInt("homeCourtAdvantage") is { } advantage)
            {
                level.properties.homeCourtAdvantage = advantage;
            }
        }

        // Replaced on each read, so requirements do not pile up. A missing list becomes empty,
        // which ValidateRequirements takes as nothing unmet.
        level.requirements = (data.GetDataList("requirements") ?? []).Select(Requirement).ToList();
        // Keeps the order of the ids, which matters because the first upgrade is the next level. A
        // missing list gives an empty one, which marks the top level.
        level.upgrades = (data.GetStringList("upgrades") ?? [])
            .Select(id => buildingModel.GetById(id))
            .OfType<BuildingVO>()
            .ToList();
    }

    /// <summary>
    /// Starts from a fresh record, so a missing minor stays 0. Major 2 without a minor means level
    /// 2.0: a building at 1.5 fails ValidateRequirements, one at 2.0 passes.
    /// </summary>
    private static BuildingRequirementVO Requirement(BackendData data)
    {
        var requirement = new BuildingRequirementVO();
        DeserializeEnum(data, "type", ref requirement.type);
        DeserializeValue(data.GetInt("major"), ref requirement.major);
        DeserializeValue(data.GetInt("minor"), ref requirement.minor);
        return requirement;
    }
}
