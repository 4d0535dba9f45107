namespace Larkspire.LocalBackend.Jobs;

/// <summary>Which due jobs to run: all of them, or one player's together with the world's.</summary>
public readonly record struct JobScope(string? PlayerId, bool AllPlayers)
{
    public static JobScope Everyone => new(null, true);

    public static JobScope PlayerAndWorld(string playerId) => new(playerId, false);

    public static JobScope WorldOnly => new(null, false);
}
