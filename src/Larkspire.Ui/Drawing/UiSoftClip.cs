using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>The soft clip's fade, as the UI shader computes it per pixel.</summary>
internal static class UiSoftClip
{
    public static float Alpha(Rect region, Vector2 softness, Vector2 point)
    {
        return Axis(point.X - region.XMin, region.XMax - point.X, softness.X) * Axis(point.Y - region.YMin, region.YMax - point.Y, softness.Y);
    }

    private static float Axis(float fromStart, float toEnd, float softness) =>
        softness <= 0f ? 1f : Math.Clamp(MathF.Min(fromStart, toEnd) / softness, 0f, 1f);
}
