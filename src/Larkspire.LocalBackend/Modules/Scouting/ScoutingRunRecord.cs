namespace Larkspire.LocalBackend.Modules.Scouting;

/// <summary>One scouting run of a club: the level it reaches, when it ends and its instant price.</summary>
public sealed class ScoutingRunRecord
{
    public string Id { get; set; } = "";

    public string ClubId { get; set; } = "";

    public string FieldPlayerId { get; set; } = "";

    public int Level { get; set; }

    public long StartTimeStamp { get; set; }

    public long FinishTimeStamp { get; set; }

    public int FinishInstantCost { get; set; }

    public bool Runs(long nowMs) => FinishTimeStamp > nowMs;
}
