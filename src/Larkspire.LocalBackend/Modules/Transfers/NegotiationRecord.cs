using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>
/// One negotiation about a field player, stored under the keys of the negotiation wire format, so the record sent is
/// the stored document. The initiator club buys (or, owning the player itself, extends his contract); the owner sells.
/// A computer club's side has an empty account id.
/// </summary>
public sealed class NegotiationRecord
{
    [JsonPropertyName("_id")]
    public StoredOid Id { get; set; } = new("");

    [JsonPropertyName("fieldPlayerId")]
    public StoredOid FieldPlayerId { get; set; } = new("");

    [JsonPropertyName("initiatorId")]
    public string InitiatorId { get; set; } = "";

    [JsonPropertyName("ownerId")]
    public string OwnerId { get; set; } = "";

    [JsonPropertyName("initiatorClubId")]
    public StoredOid InitiatorClubId { get; set; } = new("");

    [JsonPropertyName("ownerClubId")]
    public StoredOid OwnerClubId { get; set; } = new("");

    [JsonPropertyName("clubOffer")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public ClubTermsRecord? ClubOffer { get; set; }

    [JsonPropertyName("clubClaims")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public ClubTermsRecord? ClubClaims { get; set; }

    [JsonPropertyName("fieldPlayerOffer")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public ContractTermsRecord? FieldPlayerOffer { get; set; }

    [JsonPropertyName("fieldPlayerClaims")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public ContractTermsRecord? FieldPlayerClaims { get; set; }

    [JsonPropertyName("isDirectTransfer")]
    public bool IsDirectTransfer { get; set; }

    [JsonPropertyName("state")]
    public int State { get; set; }

    [JsonPropertyName("timedOut")]
    public bool TimedOut { get; set; }

    [JsonPropertyName("patienceLevel")]
    public double PatienceLevel { get; set; } = 1;

    [JsonPropertyName("lastPatienceLevel")]
    public double LastPatienceLevel { get; set; } = 1;

    [JsonPropertyName("transferCompleted")]
    public bool TransferCompleted { get; set; }

    [JsonPropertyName("lastModified")]
    public long LastModified { get; set; }

    [JsonPropertyName("abortedBy")]
    public int AbortedBy { get; set; }

    [JsonPropertyName("willBeRejected")]
    public bool WillBeRejected { get; set; }

    [JsonPropertyName("managerPoints")]
    public int ManagerPoints { get; set; }

    /// <summary>The season the negotiation began in; a direct transfer and a paid first offer count in it.</summary>
    [JsonPropertyName("seasonId")]
    public StoredOid SeasonId { get; set; } = new("");

    /// <summary>How often the player turned a contract offer down.</summary>
    [JsonPropertyName("offerDeclines")]
    public int OfferDeclines { get; set; }

    [JsonIgnore]
    public bool IsExtension => InitiatorClubId.Oid == OwnerClubId.Oid;

    [JsonIgnore]
    public bool IsRunning => !NegotiationStates.HasEnded(State);
}
