using System.Text.Json.Serialization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Lineups;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>One club's side of a match snapshot: what the calculation needs of that club, frozen at snapshot time.</summary>
public sealed class MatchSnapshotSideRecord
{
    public string ClubId { get; set; } = "";

    public bool IsNpc { get; set; }

    public double HomeBoost { get; set; }

    /// <summary>Null leaves the boost to the client's rule for online clubs.</summary>
    public double? LiveBoost { get; set; }

    public bool OnlineBoost { get; set; }

    public bool MarkedAsImportant { get; set; }

    /// <summary>Tactic setting id to the index of the chosen option, in the order written.</summary>
    public List<KeyValuePair<string, int>> TacticSettings { get; set; } = [];

    /// <summary>The club preparation as its module writes it; null when there is none.</summary>
    [JsonIgnore]
    public BackendData? Preparation
    {
        get => PreparationJson is null ? null : BackendJson.Parse(PreparationJson);
        set => PreparationJson = value?.ToJson();
    }

    /// <summary>The stored form of the preparation: the record store writes a data object's entries as nothing.</summary>
    public string? PreparationJson { get; set; }

    /// <summary>The squad dynamic object as its module writes it; null when there is none.</summary>
    [JsonIgnore]
    public BackendData? SquadDynamic
    {
        get => SquadDynamicJson is null ? null : BackendJson.Parse(SquadDynamicJson);
        set => SquadDynamicJson = value?.ToJson();
    }

    /// <summary>The stored form of the squad dynamic, kept as text for the same reason as the preparation's.</summary>
    public string? SquadDynamicJson { get; set; }

    public List<FieldPlayerRecord> FieldPlayers { get; set; } = [];

    public LineupRecord Lineup { get; set; } = new();
}
