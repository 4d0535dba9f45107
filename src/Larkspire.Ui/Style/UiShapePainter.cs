using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Draws white shapes with soft edges into pictures, from signed distances in pixels (negative inside),
/// so that widgets tint them. Coordinates are y up, as pictures store their rows.
/// </summary>
public static class UiShapePainter
{
    public static PixelImage Paint(int width, int height, Func<Vector2, float> coverage)
    {
        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var a = Math.Clamp(coverage(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                image.SetPixel(x, y, new Color32(255, 255, 255, (byte)MathF.Round(a * 255f)));
            }
        }

        return image;
    }

    /// <summary>A shape in its own colour, for pictograms that a widget shows untinted.</summary>
    public static PixelImage Paint(int width, int height, Func<Vector2, float> coverage, Color32 colour)
    {
        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var a = Math.Clamp(coverage(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                image.SetPixel(x, y, colour with { A = (byte)MathF.Round(a * colour.A) });
            }
        }

        return image;
    }

    /// <summary>Coverage of a pixel at signed distance d.</summary>
    public static float Edge(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    public static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float thickness)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - thickness / 2f;
    }

    public static float Polyline(Vector2 p, float thickness, params ReadOnlySpan<Vector2> points)
    {
        var d = float.MaxValue;
        for (var i = 0; i + 1 < points.Length; i++)
        {
            d = MathF.Min(d, Segment(p, points[i], points[i + 1], thickness));
        }

        return d;
    }

    /// <summary>The ten corners of a five-pointed star, its top point straight up.</summary>
    public static Vector2[] StarPoints(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }

        return points;
    }

    /// <summary>Inside test of a polygon, sampled 4 × 4 per pixel; a pixel clear of the polygon's bounds is left at once.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        if (!NearBounds(points, p))
        {
            return 0f;
        }

        var inside = 0;
        for (var sy = 0; sy < 4; sy++)
        {
            for (var sx = 0; sx < 4; sx++)
            {
                if (Contains(points, p + new Vector2((sx - 1.5f) / 4f, (sy - 1.5f) / 4f)))
                {
                    inside++;
                }
            }
        }

        return inside / 16f;
    }

    // The samples lie within 0.375 of the pixel's centre; a pixel further than that outside the bounds has none inside.
    private static bool NearBounds(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in polygon)
        {
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner);
        }

        return p.X >= min.X - 1f && p.X <= max.X + 1f && p.Y >= min.Y - 1f && p.Y <= max.Y + 1f;
    }

    private static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
