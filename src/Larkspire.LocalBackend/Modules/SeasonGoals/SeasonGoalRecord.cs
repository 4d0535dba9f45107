/*
 * Keeps the stored state of one season goal: targets are fixed when the goal is set, a match
 * result is appended for each accepted league match that counts, and the two flags turn true as
 * the goal is reached and then paid.
 */
using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.SeasonGoals;

/// <summary>A manager's goal of one season as the backend stores it; its targets in the kind's key order.</summary>
public sealed class SeasonGoalRecord
{
    [JsonPropertyName("_id")]
    public StoredOid Id { get; set; } = new("");

    [JsonPropertyName("playerId")]
    public string PlayerId { get; set; } = "";

    [JsonPropertyName("seasonId")]
    public StoredOid SeasonId { get; set; } = new("");

    [JsonPropertyName("type")]
    public string Type { get; set; } = "";

    [JsonPropertyName("createdTimestamp")]
    public long CreatedTimestamp { get; set; }

    [JsonPropertyName("isFulfilled")]
    public bool IsFulfilled { get; set; }

    /// <summary>
    /// The reward job sets this after paying and stops early when it is already true.
    /// </summary>
    [JsonPropertyName("isRewarded")]
    public bool IsRewarded { get; set; }

    [JsonPropertyName("targets")]
    public List<SeasonGoalTarget> Targets { get; set; } = [];

    [JsonPropertyName("matchResults")]
    public List<SeasonGoalMatchResult> MatchResults { get; set; } = [];
}
