namespace com.quorvane.larkspire.util;

/// <summary>The app-wide random source behind the engine draw mode: not reproducible, for looks only.</summary>
internal static class GlobalRandom
{
    public static int Range(int maxValue) => Random.Shared.Next(maxValue);

    public static float Range(float min, float max) => min + Random.Shared.NextSingle() * (max - min);
}
