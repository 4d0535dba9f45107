using com.quorvane.larkspire.mvcs.achievements.model.vo;

namespace com.quorvane.larkspire.mvcs.achievements.service.api;

/// <summary>The player's achievements at the backend; its implementation comes with the achievements feature.</summary>
public interface IAchievementsService
{
    void LoadMyAchievements(Action<List<AchievementCategoryVO>, AchievementProgressVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>Collects the reward of the category's unlocked achievement.</summary>
    void ConsumeMyAchievement(string category, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
