using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.achievements.config;

/// <summary>Collects the pending reward of the achievement category with this short code.</summary>
public class ConsumeAchievementRewardSignal : Signal<string>
{
}
