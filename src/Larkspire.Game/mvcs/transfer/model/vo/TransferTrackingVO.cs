using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>The direct transfers one club made from another in one season.</summary>
public class TransferTrackingVO : BaseVO
{
    /// <summary>The buying club, the manager's.</summary>
    public ObjectId? initiatorClubId;

    /// <summary>The selling club, under whose id the record is kept.</summary>
    public ObjectId? ownerClubId;

    public ObjectId? seasonId;

    public int transferCount;
}
