using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.service.api;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.service.impl.mock;

/// <summary>
/// Offline: there is no streak to load, and a claim is taken as accepted. Both answer at once, so the commands
/// waiting on them end.
/// </summary>
public class MockDailyLoginBonusService : IDailyLoginBonusService
{
    public void LoadDailyLoginBonusInstance(Action<DailyLoginBonusInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        callback?.Invoke(null);

    public void ApplyDailyLoginBonus(RewardVO reward, Action<DailyLoginBonusInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        callback?.Invoke(null);
}
