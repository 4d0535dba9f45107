namespace Larkspire.LocalBackend.Modules.Lineups;

/// <summary>A club's lineup as the backend keeps it: player ids by formation slot and bench place, null for an empty place.</summary>
public sealed class LineupRecord
{
    public const int SlotCount = 11;
    public const int BenchCount = 5;

    public string Id { get; set; } = "";

    public string PlayerId { get; set; } = "";

    public string ClubId { get; set; } = "";

    public const string DefaultFormationId = "formationId_442";

    public string FormationId { get; set; } = DefaultFormationId;

    public string? TeamSkillId { get; set; }

    /// <summary>Milliseconds the lineup stays locked.</summary>
    public long LockInterval { get; set; }

    public List<string?> Slots { get; set; } = [.. new string?[SlotCount]];

    public List<string?> Bench { get; set; } = [.. new string?[BenchCount]];

    /// <summary>Synergy in percent by formation id, in the order written.</summary>
    public List<KeyValuePair<string, double>> FormationSynergyValues { get; set; } = [];
}
