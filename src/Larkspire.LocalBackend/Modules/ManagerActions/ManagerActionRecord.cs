using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.ManagerActions;

/// <summary>A manager action applied in a season, kept so that a type is applied to one target once a season.</summary>
public sealed class ManagerActionRecord
{
    [JsonPropertyName("_id")]
    public StoredOid Id { get; set; } = new("");

    [JsonPropertyName("playerId")]
    public string PlayerId { get; set; } = "";

    [JsonPropertyName("seasonId")]
    public StoredOid SeasonId { get; set; } = new("");

    [JsonPropertyName("type")]
    public string Type { get; set; } = "";

    [JsonPropertyName("targetId")]
    public string TargetId { get; set; } = "";
}
