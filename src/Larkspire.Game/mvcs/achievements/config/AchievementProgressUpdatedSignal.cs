using com.quorvane.larkspire.mvcs.achievements.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.achievements.config;

/// <summary>The player's progress changed.</summary>
public class AchievementProgressUpdatedSignal : Signal<AchievementProgressVO>
{
}
