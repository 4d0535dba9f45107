namespace Larkspire.BackendClient;

/// <summary>An achievement was paid to the player.</summary>
public sealed class AchievementEarnedMessage : BackendMessage
{
    public AchievementEarnedMessage(BackendData? data)
        : base(data)
    {
    }

    public string? AchievementShortCode => Data?.GetString(WireKeys.AchievementShortCode);

    public string? AchievementName => Data?.GetString(WireKeys.AchievementName);
}
