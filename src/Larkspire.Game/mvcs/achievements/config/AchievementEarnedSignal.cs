using com.quorvane.larkspire.mvcs.achievements.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.achievements.config;

/// <summary>The backend paid an achievement.</summary>
public class AchievementEarnedSignal : Signal<AchievementVO>
{
}
