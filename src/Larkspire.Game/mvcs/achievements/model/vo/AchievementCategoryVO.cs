using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.achievements.model.vo;

/// <summary>A category of achievements, by its short code; its further fields come with the achievements feature.</summary>
public class AchievementCategoryVO : BaseVO
{
    /// <summary>The player's progress; every category points to the one record.</summary>
    public AchievementProgressVO? achievementProgress;
}
