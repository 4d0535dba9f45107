using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>A time window of a season: it includes its start and excludes its end.</summary>
public sealed record SeasonWindowRecord(
    [property: JsonPropertyName("startTime")] long StartTime,
    [property: JsonPropertyName("endTime")] long EndTime);
