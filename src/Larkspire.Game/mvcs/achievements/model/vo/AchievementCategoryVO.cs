using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.achievements.model.vo;

/// <summary>A category of achievements, by its short code.</summary>
public class AchievementCategoryVO : BaseVO
{
    /// <summary>The category's achievements in the backend's order: the achievement store's records, not copies.</summary>
    public List<AchievementVO> achievmentList = [];

    /// <summary>The player's progress; every category points to the one record.</summary>
    public AchievementProgressVO? achievementProgress;
}
