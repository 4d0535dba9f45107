namespace Larkspire.LocalBackend.Modules.ClubPreparations;

/// <summary>A club's one preparation instance, stored under the club's id and owned by its manager's account.</summary>
public sealed class ClubPreparationInstanceRecord
{
    public StoredOid Id { get; set; } = new("");

    public string ClubId { get; set; } = "";

    /// <summary>The running or last preparation's catalogue id; null before the first start.</summary>
    public string? PreparationId { get; set; }

    /// <summary>Preparations started since the club's last league or cup match.</summary>
    public int SlotCount { get; set; }

    public long StartTime { get; set; }

    public long EndTime { get; set; }

    public bool IsFinished { get; set; } = true;

    public int PrematureFinishCost { get; set; }

    public long FallOffInterval { get; set; }

    public double FallOffValue { get; set; }

    /// <summary>Option name to its level, in the options' order.</summary>
    public Dictionary<string, ClubPreparationLevelRecord> Effects { get; set; } = [];
}
