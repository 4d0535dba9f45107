using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>An account's subscription for season-layout tasks: the client's version and the name of its device's zone.</summary>
public sealed class TaskSubscriptionRecord
{
    [JsonPropertyName("version")]
    public string Version { get; set; } = "";

    [JsonPropertyName("timeZoneId")]
    public string TimeZoneId { get; set; } = "";

    [JsonPropertyName("sinceMs")]
    public long SinceMs { get; set; }
}
