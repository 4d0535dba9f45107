using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.FieldPlayers;

/// <summary>
/// One football player, stored under the keys of the field player wire format, so the record a later reader
/// sends is the stored document as it stands. Keys the backend has no value for yet are left out.
/// </summary>
public sealed class FieldPlayerRecord
{
    [JsonPropertyName("_id")]
    public StoredOid Id { get; set; } = new("");

    [JsonPropertyName("clubId")]
    public StoredOid? ClubId { get; set; }

    /// <summary>The club the player last left; absent while he never left one.</summary>
    [JsonPropertyName("formerClubId")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public StoredOid? FormerClubId { get; set; }

    /// <summary>The owning manager's account id as plain text; absent for a computer club's player.</summary>
    [JsonPropertyName("playerId")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? PlayerId { get; set; }

    [JsonPropertyName("countryId")]
    public StoredOid? CountryId { get; set; }

    [JsonPropertyName("realmId")]
    public StoredOid? RealmId { get; set; }

    [JsonPropertyName("firstName")]
    public string FirstName { get; set; } = "";

    [JsonPropertyName("lastName")]
    public string LastName { get; set; } = "";

    [JsonPropertyName("countryCode")]
    public string CountryCode { get; set; } = "";

    [JsonPropertyName("age")]
    public int Age { get; set; }

    [JsonPropertyName("maxAge")]
    public int MaxAge { get; set; }

    [JsonPropertyName("salary")]
    public int Salary { get; set; }

    [JsonPropertyName("freshnes")]
    public double Freshnes { get; set; }

    [JsonPropertyName("form")]
    public double Form { get; set; }

    [JsonPropertyName("formBoost")]
    public int FormBoost { get; set; }

    [JsonPropertyName("moral")]
    public double Moral { get; set; }

    [JsonPropertyName("potential")]
    public double Potential { get; set; }

    [JsonPropertyName("transferLockdown")]
    public int TransferLockdown { get; set; }

    [JsonPropertyName("isSellable")]
    public bool IsSellable { get; set; }

    [JsonPropertyName("isSold")]
    public bool IsSold { get; set; }

    [JsonPropertyName("experiencePoints")]
    public int ExperiencePoints { get; set; }

    [JsonPropertyName("randomSeed")]
    public int RandomSeed { get; set; }

    [JsonPropertyName("characterVersion")]
    public string CharacterVersion { get; set; } = "1.18.0";

    [JsonPropertyName("birthTime")]
    public long BirthTime { get; set; }

    [JsonPropertyName("providedToLoan")]
    public bool ProvidedToLoan { get; set; }

    [JsonPropertyName("inLoanProcess")]
    public bool InLoanProcess { get; set; }

    [JsonPropertyName("wasLoaned")]
    public bool WasLoaned { get; set; }

    [JsonPropertyName("hasManagerActionContractExtension")]
    public bool HasManagerActionContractExtension { get; set; }

    [JsonPropertyName("hasManagerActionDebuffMorale")]
    public bool HasManagerActionDebuffMorale { get; set; }

    [JsonPropertyName("strength")]
    public double Strength { get; set; }

    [JsonPropertyName("strengthProgress")]
    public double StrengthProgress { get; set; }

    /// <summary>The value of the position: 1 striker to 12 goalkeeper.</summary>
    [JsonPropertyName("bestPosition")]
    public int BestPosition { get; set; }

    [JsonPropertyName("skillSlots")]
    public List<FieldPlayerSkillSlotRecord> SkillSlots { get; set; } = [];

    [JsonPropertyName("activeSkillSlots")]
    public int ActiveSkillSlots { get; set; }

    [JsonPropertyName("wontExtendCurrentContract")]
    public bool WontExtendCurrentContract { get; set; }

    [JsonPropertyName("isInContractExtensionConsidaration")]
    public bool IsInContractExtensionConsideration { get; set; }

    [JsonPropertyName("receivedCards")]
    public List<FieldPlayerCardRecord> ReceivedCards { get; set; } = [];

    [JsonPropertyName("contractDuration")]
    public int ContractDuration { get; set; }

    [JsonPropertyName("contractRemainingDuration")]
    public int ContractRemainingDuration { get; set; }

    /// <summary>Why the player left <see cref="FormerClubId"/>: 0 sold, 1 contract expired, 2 loaned, 3 released, 4 force sold; absent while he never left one.</summary>
    [JsonPropertyName("reasonToLeave")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? ReasonToLeave { get; set; }

    [JsonPropertyName("clubHistory")]
    public List<StoredOid> ClubHistory { get; set; } = [];

    [JsonPropertyName("entryTimestamp")]
    public long EntryTimestamp { get; set; }

    /// <summary>A play style by name: "offensive", "defensive", "balanced".</summary>
    [JsonPropertyName("playStyle")]
    public string PlayStyle { get; set; } = "balanced";

    [JsonPropertyName("transferFee")]
    public long TransferFee { get; set; }

    /// <summary>When the player was put on the transfer list; absent while he is not listed.</summary>
    [JsonPropertyName("onTransferListTimeStamp")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public long? OnTransferListTimeStamp { get; set; }

    [JsonPropertyName("onTransferListEndTimeStamp")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public long? OnTransferListEndTimeStamp { get; set; }

    /// <summary>Until when a player taken off the list cannot be listed again.</summary>
    [JsonPropertyName("onTransferListCooldownTimeStamp")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public long? OnTransferListCooldownTimeStamp { get; set; }

    [JsonPropertyName("claimedMarketValue")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public long? ClaimedMarketValue { get; set; }

    /// <summary>The strength boost applied last; none until one was applied.</summary>
    [JsonPropertyName("strengthBoost")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public FieldPlayerBoostRecord? StrengthBoost { get; set; }

    [JsonPropertyName("experienceBoost")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public FieldPlayerBoostRecord? ExperienceBoost { get; set; }

    [JsonPropertyName("playstyleModifier")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public FieldPlayerBoostRecord? PlaystyleModifier { get; set; }

    /// <summary>The vanity items worn; absent while the slot holds none.</summary>
    [JsonPropertyName("haircutItemId")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? HaircutItemId { get; set; }

    [JsonPropertyName("facialHairItemId")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? FacialHairItemId { get; set; }

    [JsonPropertyName("tattooItemId")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? TattooItemId { get; set; }

    [JsonPropertyName("lookItemId")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? LookItemId { get; set; }

    /// <summary>The running or last injury; none until the player is first injured.</summary>
    [JsonPropertyName("injury")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public FieldPlayerInjuryRecord? Injury { get; set; }

    /// <summary>The club whose youth academy brought the player up; absent for every other player.</summary>
    [JsonPropertyName("youthPlayerClubId")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public StoredOid? YouthPlayerClubId { get; set; }

    /// <summary>How the player came to his club (academy, scouting, pack, offer); absent for a generated squad.</summary>
    [JsonPropertyName("originData")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public FieldPlayerOriginRecord? OriginData { get; set; }
}
