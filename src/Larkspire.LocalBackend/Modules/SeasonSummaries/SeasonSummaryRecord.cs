namespace Larkspire.LocalBackend.Modules.SeasonSummaries;

/// <summary>
/// One club's summary of one finished season: kept uncalculated when the season ends, evaluated once on the
/// manager's request and collected once.
/// </summary>
public sealed class SeasonSummaryRecord
{
    public string Id { get; set; } = "";

    public string ClubId { get; set; } = "";

    public string SeasonId { get; set; } = "";

    public string LeagueId { get; set; } = "";

    /// <summary>The club's final rank and its league's step, fixed when the season ended.</summary>
    public int FinalRank { get; set; }

    public int LeagueStep { get; set; }

    public long Timestamp { get; set; }

    public long? Calculated { get; set; }

    public List<PlayerSummaryRecord> Players { get; set; } = [];

    public string? BoosterPackId { get; set; }

    public double RankingPoints { get; set; }

    public bool RewardsCollected { get; set; }

    public long? CollectedMs { get; set; }
}
