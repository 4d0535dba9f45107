/*
 * Picks out of the base store the negotiations that concern one club. The queries walk Records, so
 * results keep the store's order; they return either the negotiations themselves or, through
 * Entries, overview entries that tag each match with its kind. IsActiveFor and IsAbortedFor judge
 * a negotiation by the side the club is on: the owner sells and the initiator buys. Each query
 * builds a new list, but the negotiations in it are the held objects, so changing one changes the
 * store's record.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.impl;

/// <summary>The negotiations by id, in the order of first storing, with the transfer overview's queries.</summary>
public class NegotiationModel : BaseModel<NegotiationVO>, INegotiationModel
{
    public List<NegotiationVO> GetByInitiatorClubId(ObjectId? initiatorClubId) =>
        Records.Where(negotiation => negotiation.initiatorClubId == initiatorClubId).ToList();

    public List<NegotiationVO> GetByOwnerClubId(ObjectId? ownerClubId) =>
        Records.Where(negotiation => negotiation.ownerClubId == ownerClubId).ToList();

    public List<TransferOverviewEntryVO> GetAllActiveNegotiationsForClubIdAsOverviewEntryList(ObjectId? clubId) =>
        Entries(TransferOverviewEntryType.activeNegotiation, negotiation => IsActiveFor(negotiation, clubId));

    public List<TransferOverviewEntryVO> GetAllAbortedNegotiationsForClubIdAsOverviewEntryList(ObjectId? clubId) =>
        Entries(TransferOverviewEntryType.abortedNegotaition, negotiation => IsAbortedFor(negotiation, clubId));

    /// <summary>
    /// Completed sales come back as bare negotiations, while completed purchases below are wrapped
    /// as boughtPlayer entries.
    /// </summary>
    public List<NegotiationVO> GetSellPlayerNegotiationsForClubWithId(ObjectId? clubId) =>
        Records.Where(negotiation => negotiation.transferCompleted && negotiation.ownerClubId == clubId).ToList();

    public List<TransferOverviewEntryVO> GetBuyPlayerNegotiationsForClubWithId(ObjectId? clubId) =>
        Entries(TransferOverviewEntryType.boughtPlayer, negotiation => negotiation.transferCompleted && negotiation.initiatorClubId == clubId);

    /// <summary>
    /// Clears the stamp on the held objects in place; no record is removed or replaced.
    /// </summary>
    public void InvalidateNegotiationTimestamps()
    {
        foreach (var negotiation in Records)
        {
            negotiation.updateTimeStamp = null;
        }
    }

    // The seller does not see offers waiting for a better one or marked for rejection, the buyer sees nothing before
    // his club offer exists, and contract extensions are not listed.
    private static bool IsActiveFor(NegotiationVO negotiation, ObjectId? clubId)
    {
        var owner = negotiation.ownerClubId == clubId;
        var initiator = negotiation.initiatorClubId == clubId;
        if (IsAborted(negotiation.state) || negotiation.state == NegotiationState.finished || !(owner || initiator))
        {
            return false;
        }

        // In state betterOfferNeeded the owner gets false here, while an initiator with a club
        // offer goes on and gets true below.
        if (owner && (negotiation.state == NegotiationState.betterOfferNeeded || negotiation.willBeRejected))
        {
            return false;
        }

        // Without a club offer the owner still sees the negotiation and the initiator does not. A
        // club on both sides gets false, which keeps its own contract extensions out.
        return (owner || negotiation.clubOffer is not null) && !(owner && initiator);
    }

    private static bool IsAbortedFor(NegotiationVO negotiation, ObjectId? clubId)
    {
        var owner = negotiation.ownerClubId == clubId;
        if (!IsAborted(negotiation.state) || !(owner || negotiation.initiatorClubId == clubId))
        {
            return false;
        }

        // The seller is not shown automatic rejections; the buyer is, provided a club offer was
        // made. A club on both sides is judged as the owner.
        return owner ? negotiation.abortReason != NegotiationAbortReason.auto_rejected : negotiation.clubOffer is not null;
    }

    private static bool IsAborted(NegotiationState state) =>
        state is NegotiationState.clubNegotiationAborted or NegotiationState.fieldplayerNegotiationAborted;

    private List<TransferOverviewEntryVO> Entries(TransferOverviewEntryType type, Func<NegotiationVO, bool> listed) =>
        Records.Where(listed).Select(negotiation => new TransferOverviewEntryVO { entryType = type, negotiation = negotiation }).ToList();
}
