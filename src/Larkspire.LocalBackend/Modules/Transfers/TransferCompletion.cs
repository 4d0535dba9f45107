/*
 * Carries out a transfer in one pass over the unit of work. Complete pays the seller, ends the
 * player's ties to the old club, rewrites his club and contract and saves him, then finishes the
 * negotiation and aborts the rivals. Messages are queued last, so they show the player as he
 * stands after the move. The order matters because several steps read the old club or listing,
 * which later steps overwrite.
 */
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Shop;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>
/// A transfer carried out: the player moves to the buying club on the offered contract and leaves the list, a
/// manager who sold him is paid, the negotiation finishes and every other one about him ends.
/// </summary>
public sealed class TransferCompletion
{
    public const int ReasonSold = 0;
    public const string SaleReason = "fieldplayer_sale";
    public const string FieldPlayerBought = "fieldPlayerBought";
    public const string FieldPlayerSold = "fieldPlayerSold";
    public const string FieldPlayerRemovedFromClub = "fieldPlayerRemovedFromClub";

    private readonly NegotiationBook book;

    public TransferCompletion(NegotiationBook book) => this.book = book;

    public void Complete(WorldWork work, NegotiationRecord negotiation, FieldPlayerRecord player)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(negotiation);
        ArgumentNullException.ThrowIfNull(player);
        // Checked before anything is changed, so a negotiation without an offer fails with no
        // payment made.
        var contract = negotiation.FieldPlayerOffer ?? throw new InvalidDataException("A transfer is completed on the offered contract.");
        var seller = negotiation.OwnerId;
        // Read now because the player is unlisted further down, while the realm is told only at
        // the end.
        var wasListed = player.OnTransferListTimeStamp is not null;
        // The seller gets the fee the club claimed, and missing claims credit 0. A club without a
        // manager, or an owner whose account is not found, is paid nothing.
        if (seller.Length > 0 && work.Transaction.Get(AccountCollections.Accounts, seller) is { } account)
            AccountLedger.Credit(work, account, AccountLedger.Budget, negotiation.ClubClaims?.Currency1 ?? 0, "transferRevenues", SaleReason);

        // Must run before ClubId is replaced, as it needs the club he is leaving.
        if (player.ClubId is { } leaving)
            Relationships.RelationshipsModule.EndFor(work, player.Id.Oid, leaving.Oid);
        // Also copied before the replacement below. A player without a club gets a null former
        // club and no history entry.
        player.FormerClubId = player.ClubId;
        if (player.ClubId is { } former)
            player.ClubHistory.Add(former);
        player.ClubId = negotiation.InitiatorClubId;
        // An empty initiator becomes null, the player record's form for a club without a manager;
        // the buyer messages below depend on it.
        player.PlayerId = negotiation.InitiatorId.Length > 0 ? negotiation.InitiatorId : null;
        var buyer = work.Transaction.Get(ClubModule.Clubs, negotiation.InitiatorClubId.Oid);
        // When the buying club is not found or has no realm, the player keeps his present one.
        if (buyer?.RealmId is { } realm)
            player.RealmId = new StoredOid(realm);
        // The offer holds a long and the player an int, so a larger salary is capped at
        // int.MaxValue instead of overflowing.
        player.Salary = (int)Math.Min(int.MaxValue, contract.Currency1);
        player.ContractDuration = contract.ContractDuration;
        // The new contract starts in full: seasons left on the old one are not added.
        player.ContractRemainingDuration = contract.ContractDuration;
        player.ReasonToLeave = ReasonSold;
        player.EntryTimestamp = work.NowMs;
        player.InLoanProcess = false;
        TransferList.Unlist(player, cooldownUntil: null);
        TransferList.Save(work.Transaction, player);

        negotiation.TransferCompleted = true;
        book.Move(work, negotiation, NegotiationStates.Finished);
        // This negotiation's id is passed along so that the one just finished is spared.
        book.AbortOthers(work, player.Id.Oid, negotiation.Id.Oid, AbortReasons.System);

        // Built after all changes to the player, and shared by the messages to buyer and seller.
        var record = FieldPlayerWire.Record(player);
        if (player.PlayerId is { } buyerAccount)
        {
            work.Outbox.QueueScript(buyerAccount, FieldPlayerBought, record, player.Id.Oid);
            OfferTriggers.PlayerBought(work, buyerAccount, player);
        }
        if (seller.Length > 0)
        {
            work.Outbox.QueueScript(seller, FieldPlayerSold, record, player.Id.Oid);
            work.Outbox.QueueScript(seller, FieldPlayerRemovedFromClub, record, player.Id.Oid);
        }
        // The realm hears of a removal only if the player had been on the list.
        if (wasListed)
            TransferList.TellRealm(work.Outbox, TransferList.FieldPlayerOfferRemoved, player);
        if (buyer is not null)
            Rumours.RumoursModule.ContractSignedBy(work, player, buyer);
    }
}
