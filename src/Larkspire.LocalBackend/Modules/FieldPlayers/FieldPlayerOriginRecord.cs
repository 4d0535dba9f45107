using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.FieldPlayers;

/// <summary>The origin object of the wire format: how, from which club and when a player came to his club.</summary>
public sealed class FieldPlayerOriginRecord
{
    public const string Academy = "academy";
    public const string Scouting = "scouting";

    /// <summary>The origin by name: "academy", "scouting", "booster_pack" or "special_offer".</summary>
    [JsonPropertyName("origin")]
    public string Origin { get; set; } = "";

    [JsonPropertyName("clubId")]
    public StoredOid ClubId { get; set; } = new("");

    [JsonPropertyName("timestamp")]
    public long Timestamp { get; set; }
}
