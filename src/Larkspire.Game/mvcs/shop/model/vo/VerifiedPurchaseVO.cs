using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;

namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>One completed store purchase of a player.</summary>
public class VerifiedPurchaseVO : BaseVO
{
    public PlayerVO? player;

    public ProductVO? product;

    public string? transactionId;

    public long quantity;

    public string? storeType;

    /// <summary>Unix ms.</summary>
    public long when;
}
