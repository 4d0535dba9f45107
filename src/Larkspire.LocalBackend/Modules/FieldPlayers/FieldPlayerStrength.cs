namespace Larkspire.LocalBackend.Modules.FieldPlayers;

/// <summary>
/// Keeps a player's two strengths in step: the precise strength is the whole strength plus the progress towards
/// the next point, so every whole point the progress crosses is a point of strength.
/// </summary>
public static class FieldPlayerStrength
{
    public static void AddProgress(FieldPlayerRecord player, double progress)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.StrengthProgress += progress;
        player.Strength = Math.Max(player.Strength, Math.Floor(player.StrengthProgress));
    }

    /// <summary>Points of strength given outright (a season's reward) raise the precise strength as much.</summary>
    public static void AddStrength(FieldPlayerRecord player, double points)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.Strength += points;
        player.StrengthProgress += points;
    }
}
