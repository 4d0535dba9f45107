using com.quorvane.larkspire.mvcs.achievements.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.achievements.config;

/// <summary>The categories were loaded.</summary>
public class AchievementCategoriesUpdatedSignal : Signal<List<AchievementCategoryVO>>
{
}
