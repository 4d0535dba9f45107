using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Statistics;

/// <summary>One player's seventeen sums over one league, kept under the keys the statistics rows are sent with.</summary>
public sealed class PlayerLeagueSums
{
    [JsonPropertyName("fieldPlayerId")]
    public string FieldPlayerId { get; set; } = "";

    [JsonPropertyName("leagueId")]
    public string LeagueId { get; set; } = "";

    /// <summary>The club he last played for in this league.</summary>
    [JsonPropertyName("clubId")]
    public string ClubId { get; set; } = "";

    [JsonPropertyName("marketValueFirst")]
    public long MarketValueFirst { get; set; }

    [JsonPropertyName("marketValueLast")]
    public long MarketValueLast { get; set; }

    [JsonPropertyName("matchSum")]
    public int MatchSum { get; set; }

    [JsonPropertyName("participationSum")]
    public int ParticipationSum { get; set; }

    [JsonPropertyName("moraleSum")]
    public int MoraleSum { get; set; }

    /// <summary>Stays 0: no player rating is computed.</summary>
    [JsonPropertyName("ratingSum")]
    public double RatingSum { get; set; }

    [JsonPropertyName("goalsSum")]
    public int GoalsSum { get; set; }

    [JsonPropertyName("assistsSum")]
    public int AssistsSum { get; set; }

    /// <summary>Stays 0: an uploaded result counts injuries but carries no duration.</summary>
    [JsonPropertyName("injuryDurationSum")]
    public double InjuryDurationSum { get; set; }

    [JsonPropertyName("redCardSum")]
    public int RedCardSum { get; set; }

    [JsonPropertyName("goalFreeMatchSum")]
    public int GoalFreeMatchSum { get; set; }

    [JsonPropertyName("wasInjuredSum")]
    public int WasInjuredSum { get; set; }

    [JsonPropertyName("wasSuspendedSum")]
    public int WasSuspendedSum { get; set; }

    [JsonPropertyName("marketValueSum")]
    public long MarketValueSum { get; set; }

    [JsonPropertyName("strengthSum")]
    public double StrengthSum { get; set; }

    [JsonPropertyName("strengthFirst")]
    public double StrengthFirst { get; set; }

    [JsonPropertyName("strengthLast")]
    public double StrengthLast { get; set; }
}
