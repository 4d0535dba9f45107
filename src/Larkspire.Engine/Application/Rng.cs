namespace Larkspire.Engine;

/// <summary>The current engine's global random generator (see <see cref="EngineRandom"/>).</summary>
public static class Rng
{
    private static EngineRandom Generator => Engine.Current.GlobalRandom;

    /// <summary>The whole generator state, to save and restore around a seeded draw.</summary>
    public static RandomState State
    {
        get => Generator.State;
        set => Generator.State = value;
    }

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public static float Value => Generator.Value;

    public static void InitState(int seed) => Generator.InitState(seed);

    /// <summary>Uniform in [min, max); min for an empty or reversed range.</summary>
    public static int Range(int min, int max) => Generator.Range(min, max);

    /// <summary>Uniform in [min, max], both ends reachable.</summary>
    public static float Range(float min, float max) => Generator.Range(min, max);

    public static Color ColorHSV(float hueMin = 0f, float hueMax = 1f, float saturationMin = 0f, float saturationMax = 1f,
        float valueMin = 0f, float valueMax = 1f) =>
        Generator.ColorHSV(hueMin, hueMax, saturationMin, saturationMax, valueMin, valueMax);
}
