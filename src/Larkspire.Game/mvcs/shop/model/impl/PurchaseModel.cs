using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.shop.model.impl;

/// <summary>The purchase history: the records by id and each buyer's records in the order added.</summary>
public class PurchaseModel : BaseModel<VerifiedPurchaseVO>, IPurchaseModel
{
    private readonly Dictionary<ObjectId, List<VerifiedPurchaseVO>> _playerIdDict = [];

    /// <summary>A record of no buyer cannot be indexed by buyer: it is stored by id only, with a warning.</summary>
    public override void Add(VerifiedPurchaseVO? vo)
    {
        if (vo is null)
        {
            return;
        }

        base.Add(vo);
        if (vo.player?.id is not { } playerId)
        {
            GameLog.Warning("A purchase of no player is kept out of the players' lists: " + vo.id?.ToString());
            return;
        }

        if (!_playerIdDict.TryGetValue(playerId, out var list))
        {
            list = [];
            _playerIdDict.Add(playerId, list);
        }

        if (!list.Contains(vo))
        {
            list.Add(vo);
        }
    }

    public override void RemoveAll()
    {
        base.RemoveAll();
        _playerIdDict.Clear();
    }

    public List<VerifiedPurchaseVO> GetPurchasesByPlayer(PlayerVO? player) =>
        player?.id is { } id && _playerIdDict.TryGetValue(id, out var list) ? list : [];
}
