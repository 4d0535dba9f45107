using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.SeasonGoals;

/// <summary>What the backend worked out of one match of the manager's club for a season goal, from its own snapshot.</summary>
public sealed class SeasonGoalMatchResult
{
    [JsonPropertyName("averageSquadAge")]
    public double AverageSquadAge { get; set; }

    [JsonPropertyName("t22Strength")]
    public double T22Strength { get; set; }

    /// <summary>Whole ages and how many of the side's players had each.</summary>
    [JsonPropertyName("ageMapping")]
    public SortedDictionary<int, int> AgeMapping { get; set; } = [];

    [JsonPropertyName("formationType")]
    public string FormationType { get; set; } = "neutral";

    [JsonPropertyName("lossesAsAStrongerTeam")]
    public int LossesAsAStrongerTeam { get; set; }
}
