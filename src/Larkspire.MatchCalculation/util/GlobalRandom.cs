using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// The engine's global generator behind the engine draw mode, so a seeded drawing replays; outside a running
/// engine a process-wide source stands in.
/// </summary>
internal static class GlobalRandom
{
    public static int Range(int maxValue) => Engine.CurrentOrNull is { } engine ? engine.GlobalRandom.Range(0, maxValue) : Random.Shared.Next(maxValue);

    /// <summary>An integer from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Engine.CurrentOrNull is { } engine ? engine.GlobalRandom.Range(min, max) : Random.Shared.Next(min, max);

    public static float Range(float min, float max) => Engine.CurrentOrNull is { } engine ? engine.GlobalRandom.Range(min, max) : min + Random.Shared.NextSingle() * (max - min);
}
