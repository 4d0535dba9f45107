using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.FieldPlayers;

/// <summary>A timed item effect under the wire's keys: the item and when it started and ends.</summary>
public sealed class FieldPlayerBoostRecord
{
    [JsonPropertyName("itemId")]
    public string ItemId { get; set; } = "";

    [JsonPropertyName("starts")]
    public long Starts { get; set; }

    [JsonPropertyName("expires")]
    public long Expires { get; set; }
}
