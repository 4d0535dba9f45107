using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>
/// A time window of a season: it includes its start and excludes its end. An advert window also carries the
/// conditions of the offer advert; a transfer window has none.
/// </summary>
public sealed record SeasonWindowRecord(
    [property: JsonPropertyName("startTime")] long StartTime,
    [property: JsonPropertyName("endTime")] long EndTime)
{
    [JsonPropertyName("probability")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Probability { get; init; }

    [JsonPropertyName("currency1Treshold")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Currency1Treshold { get; init; }

    [JsonPropertyName("currency2Treshold")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Currency2Treshold { get; init; }

    [JsonPropertyName("npuOnly")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? NpuOnly { get; init; }
}
