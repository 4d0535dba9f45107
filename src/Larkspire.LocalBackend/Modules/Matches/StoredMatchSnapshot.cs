namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>A match's snapshot as stored once it is frozen, with the account a computer match was handed to.</summary>
public sealed class StoredMatchSnapshot
{
    public MatchSnapshotRecord Snapshot { get; set; } = new();

    /// <summary>Set at the lock; before it the snapshot is built afresh on every read.</summary>
    public bool IsFrozen { get; set; }

    public string? AssignedAccount { get; set; }

    /// <summary>The accepted upload's calculation data as sent, kept for checking a match later.</summary>
    public string? CalculationData { get; set; }

    /// <summary>The first upload that came before the match's end; the end settles it.</summary>
    public HeldMatchUpload? HeldUpload { get; set; }
}
