/*
 * Declares the market's stored collections and the lookups on negotiations. The side columns are
 * what FindBy searches, so the names in the lookups must match those declared here. OfAccount
 * joins two searches and then removes duplicates, because an extension of a manager's own player
 * has him as initiator and owner and would otherwise appear twice.
 */
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>The transfer market's own documents: negotiations, the managers' transfer scoutings and the direct transfer counts.</summary>
public static class TransferCollections
{
    /// <summary>
    /// Records hold an empty string for a side without a manager. The columns turn it into null, so
    /// such sides are not indexed under an empty account id.
    /// </summary>
    public static readonly DocumentCollection<NegotiationRecord> Negotiations = new("negotiations",
        SideColumn<NegotiationRecord>.Text("fieldPlayerId", negotiation => negotiation.FieldPlayerId.Oid),
        SideColumn<NegotiationRecord>.Text("initiatorId", negotiation => negotiation.InitiatorId.Length > 0 ? negotiation.InitiatorId : null),
        SideColumn<NegotiationRecord>.Text("ownerId", negotiation => negotiation.OwnerId.Length > 0 ? negotiation.OwnerId : null));

    /// <summary>Owned by the scouting manager's account.</summary>
    public static readonly DocumentCollection<TransferScoutingRecord> Scoutings = new("transferScoutings");

    public static readonly DocumentCollection<DirectTransferRecord> DirectTransfers = new("directTransfers",
        SideColumn<DirectTransferRecord>.Text("initiatorClubId", record => record.InitiatorClubId));

    /// <summary>
    /// Returns ended negotiations as well; callers that want the current one filter by IsRunning.
    /// </summary>
    public static IReadOnlyList<NegotiationRecord> OfPlayer(StoreTransaction transaction, string fieldPlayerId) =>
        transaction.FindBy(Negotiations, "fieldPlayerId", fieldPlayerId).Select(document => document.Record).ToList();

    /// <summary>The account's negotiations on either side, each once, in creation order.</summary>
    public static IReadOnlyList<NegotiationRecord> OfAccount(StoreTransaction transaction, string accountId) =>
        transaction.FindBy(Negotiations, "initiatorId", accountId)
            .Concat(transaction.FindBy(Negotiations, "ownerId", accountId))
            .Select(document => document.Record)
            .DistinctBy(negotiation => negotiation.Id.Oid)
            .OrderBy(negotiation => negotiation.Id.Oid, StringComparer.Ordinal)
            .ToList();

    /// <summary>
    /// Stored under the negotiation's own id, the key by which NegotiationStatus.GetByIds looks it
    /// up.
    /// </summary>
    public static void Save(StoreTransaction transaction, NegotiationRecord negotiation) =>
        transaction.Put(Negotiations, negotiation.Id.Oid, null, negotiation);
}
