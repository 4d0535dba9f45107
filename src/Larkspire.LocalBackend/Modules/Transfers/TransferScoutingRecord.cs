using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>A manager's scouting of one foreign player: the level last ordered and when it is over.</summary>
public sealed class TransferScoutingRecord
{
    [JsonPropertyName("_id")]
    public StoredOid Id { get; set; } = new("");

    [JsonPropertyName("fieldPlayerId")]
    public StoredOid FieldPlayerId { get; set; } = new("");

    [JsonPropertyName("level")]
    public int Level { get; set; }

    [JsonPropertyName("timestamp")]
    public long Timestamp { get; set; }
}
