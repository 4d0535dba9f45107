using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.api;

/// <summary>The manager's direct transfers of the season, per selling club and in all, and the price of the next one.</summary>
public interface IDirectTransferModel
{
    /// <summary>The manager's direct transfers of the current season over all clubs.</summary>
    int TransferTrackingCount { get; set; }

    /// <summary>Keeps the record under the selling club's id, replacing an earlier one.</summary>
    void Add(ObjectId ownerClubId, TransferTrackingVO transferTracking);

    TransferTrackingVO? GetTransferTracking(ClubVO? ownerClub);

    /// <summary>The coins the next direct transfer costs; 0 when there is no formula or it fails.</summary>
    int GetDirectTransferPrice();
}
