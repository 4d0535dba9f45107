using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.achievements.service.api;

namespace com.quorvane.larkspire.mvcs.achievements.service.impl.mock;

/// <summary>An offline stand-in that no context binds: offline, the load ends empty without any service.</summary>
public class MockAchievementsService : IAchievementsService
{
    public void LoadMyAchievements(Action<List<AchievementCategoryVO>, AchievementProgressVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotImplementedException();

    public void ConsumeMyAchievement(string category, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();
}
