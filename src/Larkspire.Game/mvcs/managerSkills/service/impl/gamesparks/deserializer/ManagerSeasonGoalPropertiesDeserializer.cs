/*
 * Turns each catalogue item into a new entry in two steps, conditions first and settings second,
 * with PlainValues converting the nested backend objects. The two steps are public and static, so
 * each checks its own arguments and can fill an entry made elsewhere.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads the "ManagerSeasonGoals" catalogue: per entry its kind, its draw conditions by name (a name of no
/// condition is kept as the one unknown condition, which never holds) and its settings as plain values.
/// </summary>
public class ManagerSeasonGoalPropertiesDeserializer : BaseDeserializer, IDeserializer<BackendData, List<ManagerSeasonGoalPropertiesVO>>
{
    public List<ManagerSeasonGoalPropertiesVO>? Deserialize(BackendData? data)
    {
        var entries = new List<ManagerSeasonGoalPropertiesVO>();
        foreach (var item in data?.GetDataList("goals") ?? [])
        {
            var entry = new ManagerSeasonGoalPropertiesVO();
            DeserializeConditions(item, entry);
            DeserializeConfiguration(item, entry);
            entries.Add(entry);
        }

        return entries;
    }

    public BackendData? Serialize(List<ManagerSeasonGoalPropertiesVO>? obj) => throw new NotImplementedException();

    public static void DeserializeConditions(BackendData data, ManagerSeasonGoalPropertiesVO entry)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(entry);
        entry.type = data.GetString("type") ?? string.Empty;
        // Cleared before the early return below, so filling an entry a second time drops its old
        // conditions even when the new data has none.
        entry.selectableCondition.Clear();
        if (data.GetData("selectableCondition") is not { } conditions)
        {
            return;
        }

        foreach (var (name, value) in PlainValues.Map(conditions))
        {
            // The match is case-sensitive. Enum.TryParse also accepts digits, so "3" could come
            // out as the member whose value is 3; IsNumber turns such a name into unknown instead.
            var condition = Enum.TryParse<ManagerSeasonGoalSelectableCondition>(name, false, out var parsed) && Enum.IsDefined(parsed) && !IsNumber(name)
                ? parsed
                : ManagerSeasonGoalSelectableCondition.unknown;
            // All unrecognised names share the single unknown key, so with two of them only the
            // value read last remains.
            entry.selectableCondition[condition] = value;
        }
    }

    public static void DeserializeConfiguration(BackendData data, ManagerSeasonGoalPropertiesVO entry)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(entry);
        // Unlike the conditions, the settings are left as they were when the data holds none.
        if (data.GetData("configuration") is { } configuration)
        {
            entry.configuration = PlainValues.Map(configuration);
        }
    }

    // A condition is named, never numbered: "3" names no condition.
    private static bool IsNumber(string name) => name.Length > 0 && name.All(char.IsAsciiDigit);
}
