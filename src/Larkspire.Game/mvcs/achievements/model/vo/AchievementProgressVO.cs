using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.achievements.model.vo;

/// <summary>The player's progress on the achievements; it carries no id.</summary>
public class AchievementProgressVO : BaseVO
{
    /// <summary>Short codes of the unlocked achievements whose reward has not been collected.</summary>
    public List<string> unlockedAchievements = [];

    /// <summary>Counters by name; a category's counter is named by the category's short code.</summary>
    public Dictionary<string, int> achievementsProgress = [];
}
