namespace Larkspire.LocalBackend.Modules.Statistics;

/// <summary>A league match whose result is already in the players' sums.</summary>
public sealed class CountedMatch
{
    public string MatchId { get; set; } = "";

    public long CountedMs { get; set; }
}
