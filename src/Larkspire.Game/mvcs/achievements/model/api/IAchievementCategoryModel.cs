using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;

namespace com.quorvane.larkspire.mvcs.achievements.model.api;

/// <summary>The achievement categories by short code, with the player's one progress record.</summary>
public interface IAchievementCategoryModel : IModel<AchievementCategoryVO>
{
    /// <summary>None before the first load; setting it points every held category to it.</summary>
    AchievementProgressVO? progress { get; set; }

    /// <summary>The achievements from the backend's list, and how many of them are earned.</summary>
    void GetTotalProgress(out int allAchievements, out int earnedAchievements);

    /// <summary>The earned share of the listed achievements; 1 when none is listed.</summary>
    float GetTotalProgress();
}
