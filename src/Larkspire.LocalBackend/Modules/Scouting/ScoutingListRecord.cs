namespace Larkspire.LocalBackend.Modules.Scouting;

/// <summary>A realm's scouting list, kept under the realm's id, renewed at <see cref="NextUpdateTimestamp"/>.</summary>
public sealed class ScoutingListRecord
{
    public string RealmId { get; set; } = "";

    public long NextUpdateTimestamp { get; set; }

    /// <summary>Renewals so far; the draws of each renewal's new players come from it.</summary>
    public long Renewals { get; set; }

    public List<ScoutingEntryRecord> Entries { get; set; } = [];
}
