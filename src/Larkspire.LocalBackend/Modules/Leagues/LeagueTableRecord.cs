namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>
/// A league's table as the backend keeps it, ranked; it remembers the matches it counts, so a result that reaches
/// it twice counts once, and once the league is finished it is its final table and changes no more.
/// </summary>
public sealed class LeagueTableRecord
{
    public string LeagueId { get; set; } = "";

    public List<LeagueTableRow> Rows { get; set; } = [];

    public List<string> CountedMatchIds { get; set; } = [];

    public bool IsFinal { get; set; }
}
