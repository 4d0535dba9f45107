/*
 * Turns a negotiation's state change into an inbox letter for one of its two managers. Write has
 * the shape of NegotiationStateHandler, the hook that NegotiationBook.Move invokes after storing
 * each state. It asks Letter for the recipient's side and the letter type, drops the cases that
 * need no letter, then gathers names and parameters from the store and hands a draft to
 * InboxModule. The negotiation itself is only read here, so whatever Letter tests, such as
 * AbortedBy, must be set before the state is moved.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>
/// The letters that carry a running negotiation: each new state that waits for a manager (or tells him how it
/// ended) writes the letter type whose open state it is to that manager, naming the negotiation, so the letter
/// reopens it; a computer club gets none.
/// </summary>
public static class NegotiationLetters
{
    /// <summary>
    /// These values are written into letters as their type, so their spelling is data: altering one
    /// would no longer match letters already stored with it.
    /// </summary>
    public const string TransferOfferRecieved = "TransferOfferRecieved";
    public const string TransferOfferRecievedFromNpc = "TransferOfferRecievedFromNpc";
    public const string TransferOfferUpdateRecieved = "TransferOfferUpdateRecieved";
    public const string TransferClaimsRecieved = "TransferClaimsRecieved";
    public const string TransferClaimsUpdateRecieved = "TransferClaimsUpdateRecieved";
    public const string OwnerAgreedTransferNegotiations = "OwnerAgreedTransferNegotiations";
    public const string FieldplayerAcceptedOffer = "FieldplayerAcceptedOffer";
    public const string FieldplayerDeclinedOffer = "FieldplayerDeclinedOffer";
    public const string ClubOfferAutoRejected = "ClubOfferAutoRejected";
    public const string OwnerAbortedTransferNegotiations = "OwnerAbortedTransferNegotiations";
    public const string InitiatorAbortedTransferNegotiation = "InitiatorAbortedTransferNegotiation";
    public const string FieldplayerAbortedFieldplayerNegotiation = "FieldplayerAbortedFieldplayerNegotiation";
    public const string TransferCompletedForOwner = "TransferCompletedForOwner";

    /// <summary>The negotiation hook: writes the state's letter, when it has one, through the inbox.</summary>
    public static void Write(WorldWork work, NegotiationRecord negotiation, int state)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(negotiation);
        // Both checks come before any lookup, so a state without a letter costs no reads of clubs,
        // accounts or players.
        if (!work.Transaction.Keeps(InboxModule.Letters) || Letter(negotiation, state) is not { } letter)
            return;
        var (toInitiator, type) = letter;
        var recipient = toInitiator ? negotiation.InitiatorId : negotiation.OwnerId;
        // In an extension both sides are the same club, so only the player's yes or no is worth a
        // letter. An extension that reaches Finished with TransferCompleted set gets a type from
        // Letter but is stopped here.
        if (recipient.Length == 0 || (negotiation.IsExtension && state != NegotiationStates.FieldPlayerOfferAccepted && state != NegotiationStates.FieldPlayerOfferDeclined))
            return;
        // Own and other are seen from the recipient: for the initiator, own is the buying club and
        // other the selling one; for the owner it is the reverse.
        var ownClub = toInitiator ? negotiation.InitiatorClubId.Oid : negotiation.OwnerClubId.Oid;
        var otherClub = toInitiator ? negotiation.OwnerClubId.Oid : negotiation.InitiatorClubId.Oid;
        var other = toInitiator ? negotiation.OwnerId : negotiation.InitiatorId;
        // The player may be gone from the store; the letter is still written, with his id and an
        // empty name.
        var player = work.Transaction.Get(FieldPlayerCollections.FieldPlayers, negotiation.FieldPlayerId.Oid);
        var entities = new List<LetterEntityRecord>
        {
            new() { Key = LetterEntityTypes.MyPlayer, EntityType = LetterEntityTypes.Player, EntityId = recipient, EntityName = DisplayName(work.Transaction, recipient) },
            Club(work.Transaction, LetterEntityTypes.MyClub, ownClub),
            Club(work.Transaction, "otherClub", otherClub),
            new() { Key = "fieldPlayer", EntityType = LetterEntityTypes.FieldPlayer, EntityId = negotiation.FieldPlayerId.Oid, EntityName = player is null ? "" : player.FirstName + " " + player.LastName },
            new() { Key = "negotiation", EntityType = LetterEntityTypes.Negotiation, EntityId = negotiation.Id.Oid },
        };
        // A computer club on the other side has no account, so the name stays empty and no lookup
        // is made.
        var parameters = new RequestData().AddString("otherPlayer", other.Length > 0 ? DisplayName(work.Transaction, other) : "");
        // This type is reached from two states, BetterOfferNeeded and an automatically rejected
        // club phase, and both carry the patience before and after.
        if (type == ClubOfferAutoRejected)
            parameters.AddNumber("patienceLevel", negotiation.PatienceLevel).AddNumber("oldPatienceLevel", negotiation.LastPatienceLevel);
        // The income shown is the first currency of the club claims, or 0 when the negotiation
        // holds none.
        if (type == TransferCompletedForOwner)
            parameters.AddNumber("income", negotiation.ClubClaims?.Currency1 ?? 0);
        // The sender is the other club even when the letter reports the player's own answer; it
        // needs no key because it is not looked up among the entities.
        var sender = Club(work.Transaction, "", otherClub);
        InboxModule.Write(work.Transaction, work.Outbox, work.Ids, work.NowMs, recipient, new LetterDraft(type, sender) { Entities = entities, Parameters = parameters });
    }

    /// <summary>Who hears of the state (the initiator or the owner) and with which letter; null for a state that writes none.</summary>
    public static (bool ToInitiator, string Type)? Letter(NegotiationRecord negotiation, int state)
    {
        ArgumentNullException.ThrowIfNull(negotiation);
        // States missing here, such as Open, ClubOfferAccepted, ClubClaimsAccepted and
        // FieldPlayerOfferSend, write nothing. The guarded ones also fall through to null when
        // their guard fails: an accepted contract in a direct transfer, or an abort for a reason
        // not listed. Abort sets AbortedBy before it calls Move, which is why the guards can rely
        // on it.
        return state switch
        {
            NegotiationStates.ClubOfferSend => (false, negotiation.InitiatorId.Length == 0 ? TransferOfferRecievedFromNpc : TransferOfferRecieved),
            NegotiationStates.ClubOfferUpdated => (false, TransferOfferUpdateRecieved),
            NegotiationStates.ClubClaimsSend => (true, TransferClaimsRecieved),
            NegotiationStates.ClubClaimsUpdated => (true, TransferClaimsUpdateRecieved),
            NegotiationStates.ClubNegotiationFinished => (true, OwnerAgreedTransferNegotiations),
            NegotiationStates.FieldPlayerOfferAccepted when !negotiation.IsDirectTransfer => (true, FieldplayerAcceptedOffer),
            NegotiationStates.FieldPlayerOfferDeclined => (true, FieldplayerDeclinedOffer),
            NegotiationStates.BetterOfferNeeded => (true, ClubOfferAutoRejected),
            NegotiationStates.ClubNegotiationAborted when negotiation.AbortedBy == AbortReasons.AutoRejected => (true, ClubOfferAutoRejected),
            NegotiationStates.ClubNegotiationAborted when negotiation.AbortedBy == AbortReasons.AbortedByOwner => (true, OwnerAbortedTransferNegotiations),
            NegotiationStates.ClubNegotiationAborted when negotiation.AbortedBy == AbortReasons.AbortedByInitiator => (false, InitiatorAbortedTransferNegotiation),
            NegotiationStates.FieldPlayerNegotiationAborted when negotiation.AbortedBy is AbortReasons.AbortedByFieldPlayer or AbortReasons.DeclinedFieldPlayerOffer
                => (true, FieldplayerAbortedFieldplayerNegotiation),
            NegotiationStates.Finished when negotiation.TransferCompleted => (false, TransferCompletedForOwner),
            _ => null,
        };
    }

    /// <summary>
    /// A club that is not stored keeps its id in the entity and gets an empty name, so the letter
    /// can still be written.
    /// </summary>
    private static LetterEntityRecord Club(StoreTransaction transaction, string key, string clubId) => new()
    {
        Key = key,
        EntityType = LetterEntityTypes.Club,
        EntityId = clubId,
        EntityName = transaction.Get(ClubModule.Clubs, clubId)?.Name ?? "",
    };

    private static string DisplayName(StoreTransaction transaction, string accountId) =>
        transaction.Get(AccountCollections.Accounts, accountId)?.DisplayName ?? "";
}
