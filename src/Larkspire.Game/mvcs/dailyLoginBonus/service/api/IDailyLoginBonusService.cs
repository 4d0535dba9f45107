/*
 * Contract for loading the login streak state and claiming its prize, with results delivered
 * through callbacks.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.service.api;

public interface IDailyLoginBonusService
{
    /// <summary>The streak state; none when the reply carries none.</summary>
    void LoadDailyLoginBonusInstance(Action<DailyLoginBonusInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>
    /// Claims the given reward; the callback's state may be null, as when loading.
    /// </summary>
    void ApplyDailyLoginBonus(RewardVO reward, Action<DailyLoginBonusInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);
}
