using com.quorvane.larkspire.mvcs.achievements.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.achievements.config;

/// <summary>An achievement was unlocked; nothing sends it yet, the header follows the progress.</summary>
public class AchievementUnlockedSignal : Signal<AchievementVO>
{
}
