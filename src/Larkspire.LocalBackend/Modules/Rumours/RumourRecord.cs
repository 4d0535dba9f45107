using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Rumours;

/// <summary>One rumour of a realm, stored under the rumour wire keys: its text's key, the texts that fill it, when it happened.</summary>
public sealed class RumourRecord
{
    [JsonPropertyName("_id")]
    public StoredOid Id { get; set; } = new("");

    [JsonPropertyName("type")]
    public string Type { get; set; } = "";

    [JsonPropertyName("realmId")]
    public StoredOid RealmId { get; set; } = new("");

    /// <summary>The manager of the club concerned as plain hex text; empty for a computer club.</summary>
    [JsonPropertyName("playerId")]
    public string PlayerId { get; set; } = "";

    [JsonPropertyName("parameters")]
    public List<string> Parameters { get; set; } = [];

    [JsonPropertyName("timeStamp")]
    public long TimeStamp { get; set; }
}
