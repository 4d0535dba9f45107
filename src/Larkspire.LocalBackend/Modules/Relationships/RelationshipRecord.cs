using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Relationships;

/// <summary>An amity or enmity between two players of one club, stored under the relationship wire keys.</summary>
public sealed class RelationshipRecord
{
    [JsonPropertyName("_id")]
    public StoredOid Id { get; set; } = new("");

    [JsonPropertyName("clubId")]
    public StoredOid ClubId { get; set; } = new("");

    [JsonPropertyName("fp1")]
    public StoredOid FirstPartner { get; set; } = new("");

    [JsonPropertyName("fp2")]
    public StoredOid SecondPartner { get; set; } = new("");

    /// <summary>"amity" or "enmity".</summary>
    [JsonPropertyName("type")]
    public string Type { get; set; } = "";

    [JsonPropertyName("isInactive")]
    public bool IsInactive { get; set; }

    /// <summary>The club's league match days it stays active for.</summary>
    [JsonPropertyName("matchDaysLeft")]
    public int MatchDaysLeft { get; set; }

    public bool Involves(string fieldPlayerId) => FirstPartner.Oid == fieldPlayerId || SecondPartner.Oid == fieldPlayerId;
}
