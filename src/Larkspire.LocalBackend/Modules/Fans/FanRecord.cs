using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Fans;

/// <summary>A new account's registration as the fan of the manager who invited it; its id is the fan's account id.</summary>
public sealed class FanRecord
{
    [JsonPropertyName("benificiaryPlayerId")]
    public string BenificiaryPlayerId { get; set; } = "";

    [JsonPropertyName("registeredAt")]
    public long RegisteredAt { get; set; }
}
