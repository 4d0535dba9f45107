using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>
/// One league of one step in one season, under the keys the league readers take; "npcClubIds" and "minNpcs" are
/// the backend's own: the seats computer clubs still hold, and how many they must keep.
/// </summary>
public sealed class LeagueRecord
{
    [JsonPropertyName("_id")]
    public StoredOid Id { get; set; } = new("");

    [JsonPropertyName("seasonId")]
    public StoredOid SeasonId { get; set; } = new("");

    [JsonPropertyName("isFinished")]
    public bool IsFinished { get; set; }

    [JsonPropertyName("isStarted")]
    public bool IsStarted { get; set; }

    [JsonPropertyName("matchCount")]
    public int MatchCount { get; set; }

    [JsonPropertyName("budget")]
    public long Budget { get; set; }

    [JsonPropertyName("startTime")]
    public long StartTime { get; set; }

    [JsonPropertyName("step")]
    public int Step { get; set; }

    [JsonPropertyName("promotions")]
    public int Promotions { get; set; }

    [JsonPropertyName("relegations")]
    public int Relegations { get; set; }

    [JsonPropertyName("avgLeagueStrength")]
    public double AvgLeagueStrength { get; set; }

    [JsonPropertyName("rankingPointsBonus")]
    public double RankingPointsBonus { get; set; }

    [JsonPropertyName("bonusTierName")]
    public string BonusTierName { get; set; } = "";

    /// <summary>The member clubs in seat order; a manager's club takes a computer club's seat.</summary>
    [JsonPropertyName("clubIds")]
    public List<StoredOid> ClubIds { get; set; } = [];

    [JsonPropertyName("npcClubIds")]
    public List<StoredOid> NpcClubIds { get; set; } = [];

    [JsonPropertyName("minNpcs")]
    public int MinNpcs { get; set; }

    /// <summary>Whether a manager's club may still take a computer club's seat.</summary>
    [JsonIgnore]
    public bool HasOpenSeat => NpcClubIds.Count > MinNpcs;
}
