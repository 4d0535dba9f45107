using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.SeasonGoals;

/// <summary>One kind-specific key of a stored goal: a number or a member name.</summary>
public sealed class SeasonGoalTarget
{
    [JsonPropertyName("key")]
    public string Key { get; set; } = "";

    [JsonPropertyName("number")]
    public double? Number { get; set; }

    [JsonPropertyName("text")]
    public string? Text { get; set; }
}
