using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.api;

/// <summary>
/// Every negotiation read in the run, one live object per id, and the transfer overview's questions about a club.
/// The queries walk every stored negotiation, stale and placeholder ones included.
/// </summary>
public interface INegotiationModel : IModel<NegotiationVO>
{
    List<NegotiationVO> GetByInitiatorClubId(ObjectId? initiatorClubId);

    List<NegotiationVO> GetByOwnerClubId(ObjectId? ownerClubId);

    List<TransferOverviewEntryVO> GetAllActiveNegotiationsForClubIdAsOverviewEntryList(ObjectId? clubId);

    List<TransferOverviewEntryVO> GetAllAbortedNegotiationsForClubIdAsOverviewEntryList(ObjectId? clubId);

    /// <summary>Completed transfers in which the club sold the player.</summary>
    List<NegotiationVO> GetSellPlayerNegotiationsForClubWithId(ObjectId? clubId);

    /// <summary>Completed transfers in which the club bought the player, as overview entries.</summary>
    List<TransferOverviewEntryVO> GetBuyPlayerNegotiationsForClubWithId(ObjectId? clubId);

    /// <summary>Marks every held negotiation as stale, so each is read again before it is listed.</summary>
    void InvalidateNegotiationTimestamps();
}
