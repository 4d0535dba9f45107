using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Budget;

/// <summary>An account's budget of one season: its stable id and the last forecast the client sent, kept as information.</summary>
public sealed class BudgetRecord
{
    [JsonPropertyName("playerId")]
    public string PlayerId { get; set; } = "";

    [JsonPropertyName("seasonId")]
    public string SeasonId { get; set; } = "";

    [JsonPropertyName("forecastRevenues")]
    public Dictionary<string, long>? ForecastRevenues { get; set; }

    [JsonPropertyName("forecastCosts")]
    public Dictionary<string, long>? ForecastCosts { get; set; }

    [JsonPropertyName("forecastTime")]
    public long ForecastTime { get; set; }
}
