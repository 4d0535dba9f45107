namespace Larkspire.LocalBackend.Modules.Buildings;

/// <summary>A club's building in one slot as the backend keeps it; its owner is the manager's account.</summary>
public sealed class BuildingInstanceRecord
{
    public string Id { get; set; } = "";

    public string PlayerId { get; set; } = "";

    /// <summary>The current level; while an upgrade runs it stays at the old one.</summary>
    public string BuildingId { get; set; } = "";

    public long StartTime { get; set; }

    public long EndTime { get; set; }

    public bool IsRunning { get; set; }

    /// <summary>Empty for the level's own look.</summary>
    public string SkinId { get; set; } = "";

    /// <summary>The job that finishes the running upgrade at its end time.</summary>
    public string? FinishJobId { get; set; }
}
