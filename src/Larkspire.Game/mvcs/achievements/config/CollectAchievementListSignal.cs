using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.achievements.config;

/// <summary>A category row's collect button was pressed; carries the category's short code.</summary>
public class CollectAchievementListSignal : Signal<string>
{
}
