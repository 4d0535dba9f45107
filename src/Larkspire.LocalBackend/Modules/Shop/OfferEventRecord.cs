using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Shop;

/// <summary>Something that happened to an account that a special offer may wait for, owned by that account.</summary>
public sealed class OfferEventRecord
{
    [JsonPropertyName("trigger")]
    public int Trigger { get; set; }

    [JsonPropertyName("whenMs")]
    public long WhenMs { get; set; }

    /// <summary>The event's details as the wire's JSON object text.</summary>
    [JsonPropertyName("data")]
    public string Data { get; set; } = "{}";
}
