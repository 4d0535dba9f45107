/*
 * Represents a colour as four floats, with arithmetic, interpolation and conversions to HSV,
 * linear light, vectors and bytes. The operators work channel by channel, alpha included, and do
 * not clamp, so values outside 0..1 survive until a conversion to Color32. The implicit
 * conversions let a colour be passed where a Vector4 or Color32 is expected, and only the one to
 * bytes loses precision and range.
 */
using System.Globalization;
using System.Numerics;

namespace Larkspire.Engine;

/// <summary>A colour of four floats, not clamped (values above 1 are allowed).</summary>
public struct Color : IEquatable<Color>
{
    /// <summary>
    /// This is a squared distance, which saves a square root: it corresponds to a length of
    /// 0.00001.
    /// </summary>
    private const float ApproximateSquaredDistance = 1e-10f;

    public float R;
    public float G;
    public float B;
    public float A;

    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Color White => new(1f, 1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f, 1f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color Red => new(1f, 0f, 0f, 1f);
    public static Color Green => new(0f, 1f, 0f, 1f);
    public static Color Blue => new(0f, 0f, 1f, 1f);
    public static Color Cyan => new(0f, 1f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f, 1f);
    public static Color Yellow => new(1f, 0.922f, 0.016f, 1f);

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// A t outside 0..1 extrapolates: from 0 to 1 at t = 1.5 a channel becomes 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Hue, saturation and value of the colour, each in 0..1.</summary>
    public static void RGBToHSV(Color color, out float h, out float s, out float v)
    {
        var max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        var min = MathF.Min(color.R, MathF.Min(color.G, color.B));
        var delta = max - min;
        v = max;
        // Black has a maximum of 0, and the test avoids dividing by it.
        s = max > 0f ? delta / max : 0f;
        // A grey has no hue, so 0 is reported. Returning here also keeps delta from being a zero
        // divisor below.
        if (delta <= 0f)
        {
            h = 0f;
            return;
        }
        float sector;
        // The strongest channel picks a third of the hue circle, and the other two give the
        // position around it, from -1 to 1. On a tie red is tested before green, and green before
        // blue.
        if (max == color.R)
        {
            sector = (color.G - color.B) / delta;
        }
        else if (max == color.G)
        {
            sector = 2f + (color.B - color.R) / delta;
        }
        else
        {
            sector = 4f + (color.R - color.G) / delta;
        }
        h = sector / 6f;
        // Hues between magenta and red come out negative and wrap. For (1, 0, 0.5) the sector is
        // -0.5, so h is about -0.083 and becomes 0.917.
        if (h < 0f)
        {
            h += 1f;
        }
    }

    /// <summary>An opaque colour from hue, saturation and value in 0..1 (hue wraps).</summary>
    public static Color HSVToRGB(float h, float s, float v)
    {
        if (s <= 0f)
        {
            return new Color(v, v, v);
        }
        // Subtracting the floor wraps negative hues too: -0.25 becomes 0.75, which scales to 4.5.
        var scaled = (h - MathF.Floor(h)) * 6f;
        // A tiny negative hue can round up to exactly 1 after wrapping, giving 6 here; the
        // remainder brings it back to sector 0.
        var sector = (int)MathF.Floor(scaled) % 6;
        var f = scaled - MathF.Floor(scaled);
        var p = v * (1f - s);
        var q = v * (1f - s * f);
        var t = v * (1f - s * (1f - f));
        // One channel stays at v, one at p, and the third moves between them by q or t. With s and
        // v at 1 and scaled at 5.5, the sector is 5, p is 0 and q is 0.5, giving (1, 0, 0.5).
        return sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    /// <summary>The colour with the sRGB transfer removed (alpha unchanged).</summary>
    public readonly Color ToLinear() => new(SrgbToLinear(R), SrgbToLinear(G), SrgbToLinear(B), A);

    /// <summary>The colour with the sRGB transfer applied (alpha unchanged).</summary>
    public readonly Color ToGamma() => new(LinearToSrgb(R), LinearToSrgb(G), LinearToSrgb(B), A);

    /// <summary>Equal when the squared length of the difference is below 1e-10.</summary>
    public readonly bool Approximately(Color other)
    {
        float dr = R - other.R, dg = G - other.G, db = B - other.B, da = A - other.A;
        return dr * dr + dg * dg + db * db + da * da < ApproximateSquaredDistance;
    }

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is scaled too, so halving an opaque colour also makes it half transparent.
    /// </summary>
    public static Color operator *(Color a, float f) => new(a.R * f, a.G * f, a.B * f, a.A * f);

    public static Color operator *(float f, Color a) => a * f;

    public static Color operator /(Color a, float f) => new(a.R / f, a.G / f, a.B / f, a.A / f);

    public static bool operator ==(Color a, Color b) => a.Equals(b);

    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);

    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>
    /// Out-of-range channels are clamped and NaN becomes 0, so this direction loses information:
    /// 0.5 scales to 127.5 and is stored as 128.
    /// </summary>
    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Compares floats exactly, so results of arithmetic may differ by rounding; Approximately
    /// allows for that. A colour with a NaN channel does not equal itself.
    /// </summary>
    public readonly bool Equals(Color other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({R:F3}, {G:F3}, {B:F3}, {A:F3})");

    /// <summary>Clamps to 0..1 and rounds to the nearest byte, so every byte value survives a round trip.</summary>
    internal static byte ToByte(float value) =>
        (byte)MathF.Round(Mathf.Clamp01(float.IsNaN(value) ? 0f : value) * 255f, MidpointRounding.AwayFromZero);

    /// <summary>
    /// The straight segment near black also takes negative input, which would give NaN in the
    /// power. An input of 0.5 comes out near 0.214.
    /// </summary>
    private static float SrgbToLinear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// Inverse of SrgbToLinear; the threshold is the other one divided by 12.92, so both switch
    /// branch at the same point.
    /// </summary>
    private static float LinearToSrgb(float c) => c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f;
}
