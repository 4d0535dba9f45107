using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.bet.service.api;

/// <summary>The backend's tips on match results.</summary>
public interface IBetService
{
    /// <summary>Sent once, never retried: a tip sent twice could be taken twice.</summary>
    void SetBet(ObjectId? matchId, int homeResult, int guestResult, Action<BetVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadBetsByMatchId(ObjectId? matchId, Action<List<BetVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
