using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace com.quorvane.larkspire.mvcs.shop.model.api;

/// <summary>The completed store purchases by id and by buyer.</summary>
public interface IPurchaseModel : IModel<VerifiedPurchaseVO>
{
    /// <summary>The player's purchases in the order added; a new empty list, not stored, for a player without any.</summary>
    List<VerifiedPurchaseVO> GetPurchasesByPlayer(PlayerVO? player);
}
