/*
 * Turns an RGBA vector into raylib's byte colour, clamping each channel first: 0.5 gives 128, 1.7
 * gives 255.
 */
using System.Numerics;

namespace Larkspire.Engine;

/// <summary>Conversions at the raylib boundary.</summary>
internal static class RaylibConvert
{
    public static Raylib_cs.Color ToColor(Vector4 colour) =>
        new(ToByte(colour.X), ToByte(colour.Y), ToByte(colour.Z), ToByte(colour.W));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
