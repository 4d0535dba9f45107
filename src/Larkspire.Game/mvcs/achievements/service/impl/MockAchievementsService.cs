using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.achievements.service.api;

namespace com.quorvane.larkspire.mvcs.achievements.service.impl;

/// <summary>The achievements of an offline run: none to earn, so nothing unlocked and nothing to collect; answers at once.</summary>
public class MockAchievementsService : IAchievementsService
{
    public void LoadMyAchievements(Action<List<AchievementCategoryVO>, AchievementProgressVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback?.Invoke([], new AchievementProgressVO());

    public void ConsumeMyAchievement(string category, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        successCallback?.Invoke();
}
