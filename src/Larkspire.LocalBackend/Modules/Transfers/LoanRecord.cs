/*
 * Holds one loan offer from the moment Loans.Offer writes it; afterwards its season and its two
 * outcome flags are what change.
 */
using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>A computer club's offer to take a manager's player on loan for a season, stored under the loan wire keys.</summary>
public sealed class LoanRecord
{
    [JsonPropertyName("_id")]
    public StoredOid Id { get; set; } = new("");

    [JsonPropertyName("fieldPlayerId")]
    public StoredOid FieldPlayerId { get; set; } = new("");

    [JsonPropertyName("ownerClubId")]
    public StoredOid OwnerClubId { get; set; } = new("");

    [JsonPropertyName("offerInitiatorId")]
    public StoredOid OfferInitiatorId { get; set; } = new("");

    /// <summary>
    /// Set to the running season when offered and overwritten with the season of acceptance, which
    /// is the one Loans.Accepted filters by.
    /// </summary>
    [JsonPropertyName("seasonId")]
    public StoredOid SeasonId { get; set; } = new("");

    [JsonPropertyName("leagueStep")]
    public int LeagueStep { get; set; }

    [JsonPropertyName("roleInTeam")]
    public int RoleInTeam { get; set; }

    [JsonPropertyName("trainingCenterLevel")]
    public int TrainingCenterLevel { get; set; }

    [JsonPropertyName("trainerQuality")]
    public int TrainerQuality { get; set; }

    /// <summary>
    /// Expire and AcceptFPLoanOffer act only while this and Accepted are both false, so an offer
    /// ends one way.
    /// </summary>
    [JsonPropertyName("expired")]
    public bool Expired { get; set; }

    [JsonPropertyName("accepted")]
    public bool Accepted { get; set; }
}
