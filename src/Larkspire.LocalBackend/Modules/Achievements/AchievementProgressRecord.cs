namespace Larkspire.LocalBackend.Modules.Achievements;

/// <summary>An account's achievement counters by category, the unlocked achievements not yet collected, and those paid.</summary>
public sealed class AchievementProgressRecord
{
    public Dictionary<string, int> Counters { get; set; } = [];

    public List<string> Unlocked { get; set; } = [];

    public List<string> Earned { get; set; } = [];
}
