namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>The complete input of one match calculation: both sides and the substitutions made so far.</summary>
public sealed class MatchSnapshotRecord
{
    public string Id { get; set; } = "";

    public string MatchId { get; set; } = "";

    public bool IncludeRawDataOnResultSend { get; set; }

    public bool DrawPossible { get; set; } = true;

    /// <summary>Goals a cup match excludes from each side's result; null when the match excludes none.</summary>
    public (int Home, int Guest)? ExcludeResult { get; set; }

    public MatchSnapshotSideRecord Home { get; set; } = new();

    public MatchSnapshotSideRecord Guest { get; set; } = new();

    public List<MatchSubstitutionRecord> Substitutions { get; set; } = [];
}
