/*
 * Builds a new list of level rows from backend data, filling each row field by field through the
 * inherited value helper. It keeps nothing between calls and throws when asked to write.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer;

/// <summary>Reads the "ManagerLevel" property: the rows of its "level" list in the order received.</summary>
public class ManagerLevelDeserializer : BaseDeserializer, IDeserializer<BackendData, List<ManagerLevelPropertiesVO>>
{
    public List<ManagerLevelPropertiesVO>? Deserialize(BackendData? data)
    {
        var rows = new List<ManagerLevelPropertiesVO>();
        // Null data, or data whose list reads as null, falls back to an empty sequence, so the
        // caller gets an empty list and never null.
        foreach (var entry in data?.GetDataList("level") ?? [])
        {
            var row = new ManagerLevelPropertiesVO();
            DeserializeValue(entry.GetInt("level"), ref row.level);
            DeserializeValue(entry.GetInt("xp"), ref row.xp);
            DeserializeValue(entry.GetLong("mp"), ref row.mp);
            rows.Add(row);
        }

        return rows;
    }

    public BackendData? Serialize(List<ManagerLevelPropertiesVO>? obj) => throw new NotImplementedException();
}
