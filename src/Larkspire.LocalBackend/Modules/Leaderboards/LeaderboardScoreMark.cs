namespace Larkspire.LocalBackend.Modules.Leaderboards;

/// <summary>Marks a store whose managers' clubs all have a stored score, so clubs stored before the scores were kept are scored once.</summary>
public sealed class LeaderboardScoreMark
{
    public bool IsBuilt { get; set; }
}
