using System.Numerics;

namespace Larkspire.Ui;

/// <summary>
/// The outline of a radial fill in the unit square (x right, y up): the centre, where the sweep starts on the
/// square's edge, the corners it passes, and where it ends. The sweep runs clockwise from its start
/// (counter-clockwise from its end when inverted) through the amount's share of its whole angle.
/// </summary>
internal static class UiRadialFill
{
    private const float Epsilon = 1e-4f;

    private static readonly Vector2[] Corners = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];

    /// <summary>Writes the outline into <paramref name="outline"/> (cleared first); nothing for an amount of 0.</summary>
    public static void Outline(UiSpriteFillDirection direction, float amount, bool invert, List<Vector2> outline)
    {
        outline.Clear();
        if (amount <= 0f)
        {
            return;
        }

        // Centre, the angle the clockwise sweep starts at (degrees, counter-clockwise from +x), and the whole sweep.
        var (centre, start, sweep) = direction switch
        {
            UiSpriteFillDirection.Radial90 => (new Vector2(0f, 0f), 90f, 90f),
            UiSpriteFillDirection.Radial180 => (new Vector2(0.5f, 0f), 180f, 180f),
            _ => (new Vector2(0.5f, 0.5f), 90f, 360f),
        };
        var turn = -1f;
        if (invert)
        {
            start -= sweep;
            turn = 1f;
        }

        var reach = Math.Min(amount, 1f) * sweep;
        outline.Add(centre);
        outline.Add(EdgePoint(centre, start));
        Span<(float Offset, Vector2 Corner)> passed = stackalloc (float, Vector2)[4];
        var count = 0;
        foreach (var corner in Corners)
        {
            var toCorner = corner - centre;
            if (toCorner.LengthSquared() < Epsilon)
            {
                continue;
            }

            var angle = MathF.Atan2(toCorner.Y, toCorner.X) * 180f / MathF.PI;
            var offset = Wrap((angle - start) * turn);
            if (offset > Epsilon && offset < reach - Epsilon)
            {
                passed[count++] = (offset, corner);
            }
        }

        passed[..count].Sort(static (a, b) => a.Offset.CompareTo(b.Offset));
        foreach (var (_, corner) in passed[..count])
        {
            outline.Add(corner);
        }

        outline.Add(EdgePoint(centre, start + turn * reach));
    }

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }

    // Where a ray from the centre at the angle leaves the unit square.
    private static Vector2 EdgePoint(Vector2 centre, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var distance = float.MaxValue;
        if (direction.X > Epsilon)
        {
            distance = Math.Min(distance, (1f - centre.X) / direction.X);
        }
        else if (direction.X < -Epsilon)
        {
            distance = Math.Min(distance, -centre.X / direction.X);
        }

        if (direction.Y > Epsilon)
        {
            distance = Math.Min(distance, (1f - centre.Y) / direction.Y);
        }
        else if (direction.Y < -Epsilon)
        {
            distance = Math.Min(distance, -centre.Y / direction.Y);
        }

        var point = centre + direction * distance;
        return new Vector2(Math.Clamp(point.X, 0f, 1f), Math.Clamp(point.Y, 0f, 1f));
    }
}
