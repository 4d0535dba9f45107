using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Lineups;

/// <summary>
/// The one writer of the lineup record in the client's keys. Slot and bench lists always have their full length,
/// ids or null at fixed places, so a place keeps its meaning whatever the formation.
/// </summary>
public static class LineupWire
{
    public static RequestData Record(LineupRecord lineup, bool isSnapshot)
    {
        ArgumentNullException.ThrowIfNull(lineup);
        var synergies = new RequestData();
        foreach (var (formationId, value) in lineup.FormationSynergyValues)
            synergies.AddNumber(formationId, value);
        return new RequestData()
            .AddObject("_id", Oid(lineup.Id))
            .AddBoolean("isSnapshot", isSnapshot)
            .AddString("playerId", lineup.PlayerId)
            .AddObject("clubId", Oid(lineup.ClubId))
            .AddNumber("lockInterval", lineup.LockInterval)
            .AddString("teamSkillId", lineup.TeamSkillId)
            .AddString("formationId", lineup.FormationId)
            .AddObjectList("slots", Places(lineup.Slots, LineupRecord.SlotCount))
            .AddObjectList("bench", Places(lineup.Bench, LineupRecord.BenchCount))
            .AddObject("formationSynergyValues", synergies);
    }

    private static List<BackendData?> Places(List<string?> ids, int count) =>
        [.. Enumerable.Range(0, count).Select(index => Oid(index < ids.Count ? ids[index] : null))];

    private static BackendData? Oid(string? id) => string.IsNullOrEmpty(id) ? null : new RequestData().AddString("$oid", id);
}
