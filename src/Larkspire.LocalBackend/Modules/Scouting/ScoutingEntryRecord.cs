namespace Larkspire.LocalBackend.Modules.Scouting;

/// <summary>One listed player of a realm's list with the ticks it has left and its interest level.</summary>
public sealed class ScoutingEntryRecord
{
    public string FieldPlayerId { get; set; } = "";

    public int RemainingTicks { get; set; }

    public int InterestLevel { get; set; }
}
