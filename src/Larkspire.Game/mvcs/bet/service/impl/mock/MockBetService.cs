using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.bet.service.api;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.bet.service.impl.mock;

/// <summary>The offline tips: placing answers with an empty tip, which is never stored, and a match has none.</summary>
public class MockBetService : IBetService
{
    public void SetBet(ObjectId? matchId, int homeResult, int guestResult, Action<BetVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback(new BetVO());
    }

    public void LoadBetsByMatchId(ObjectId? matchId, Action<List<BetVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback([]);
    }
}
