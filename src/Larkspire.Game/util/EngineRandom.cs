namespace com.quorvane.larkspire.util;

/// <summary>The engine-wide random source: not reproducible, for looks only (avatars).</summary>
internal static class EngineRandom
{
    public static int Range(int maxValue) => Random.Shared.Next(maxValue);
}
