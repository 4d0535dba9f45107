namespace Larkspire.Engine;

/// <summary>
/// The engine's global generator: xorshift128, one step per scalar drawn, so the order and number of draws
/// decide every later result. Its state can be read and written, so callers can save, reseed and restore it.
/// </summary>
public sealed class EngineRandom
{
    private const float MantissaScale = 1f / 8388607f;
    private uint s0;
    private uint s1;
    private uint s2;
    private uint s3;

    public EngineRandom(int seed)
    {
        InitState(seed);
    }

    public RandomState State
    {
        get => new(s0, s1, s2, s3);
        set
        {
            if (value.IsZero)
            {
                throw new ArgumentException("An all-zero state would make the generator return zeros for ever.", nameof(value));
            }
            (s0, s1, s2, s3) = (value.S0, value.S1, value.S2, value.S3);
        }
    }

    public void InitState(int seed)
    {
        // Spreads one word over four, so that neighbouring seeds give unrelated sequences.
        s0 = (uint)seed;
        s1 = s0 * 1812433253u + 1u;
        s2 = s1 * 1812433253u + 1u;
        s3 = s2 * 1812433253u + 1u;
    }

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() & 0x7FFFFF) * MantissaScale;

    /// <summary>Uniform in [min, max); min for an empty or reversed range (one step is still taken).</summary>
    public int Range(int min, int max)
    {
        var word = NextUInt();
        if (max <= min)
        {
            return min;
        }
        var span = (ulong)((long)max - min);
        return (int)(min + (long)(word % span));
    }

    /// <summary>Uniform in [min, max] with both ends reachable.</summary>
    public float Range(float min, float max)
    {
        var t = Value;
        return min * (1f - t) + max * t;
    }

    /// <summary>An opaque colour from hue, saturation and value drawn in the given ranges (four draws).</summary>
    public Color ColorHSV(float hueMin = 0f, float hueMax = 1f, float saturationMin = 0f, float saturationMax = 1f,
        float valueMin = 0f, float valueMax = 1f) =>
        ColorHSV(hueMin, hueMax, saturationMin, saturationMax, valueMin, valueMax, 1f, 1f);

    public Color ColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax,
        float valueMin, float valueMax, float alphaMin, float alphaMax)
    {
        var hue = Mathf.Lerp(hueMin, hueMax, Value);
        var saturation = Mathf.Lerp(saturationMin, saturationMax, Value);
        var value = Mathf.Lerp(valueMin, valueMax, Value);
        var color = Color.HSVToRGB(hue, saturation, value);
        color.A = Mathf.Lerp(alphaMin, alphaMax, Value);
        return color;
    }

    private uint NextUInt()
    {
        var t = s0 ^ (s0 << 11);
        s0 = s1;
        s1 = s2;
        s2 = s3;
        s3 = s3 ^ (s3 >> 19) ^ t ^ (t >> 8);
        return s3;
    }
}
