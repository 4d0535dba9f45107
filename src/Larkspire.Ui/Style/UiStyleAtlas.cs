/*
 * Paints the UI's basic sprites from distance formulas and packs them with UiAtlasBuilder. The
 * first call to Build runs PaintAtlas through a Lazy, and later calls return the same atlas. The
 * constants are the names that sprites are looked up by, and the insets given to Add decide which
 * parts keep their size when sliced.
 */
using System.Numerics;
using Larkspire.Engine;
using static Larkspire.Ui.UiShapePainter;

namespace Larkspire.Ui;

/// <summary>The style's sprites, drawn from shapes at start-up into one atlas; frames are sliced.</summary>
public static class UiStyleAtlas
{
    public const string Name = "Style";
    public const string White = "White";
    public const string Rounded12 = "Rounded12";
    public const string Rounded20 = "Rounded20";
    public const string Rounded12Outline = "Rounded12Outline";
    public const string Rounded20Outline = "Rounded20Outline";
    public const string Pill = "Pill";
    public const string Shadow = "Shadow";
    public const string Circle = "Circle";
    public const string Ring = "Ring";
    public const string Gradient = "Gradient";
    public const string Line = "Line";
    public const string Check = "Check";
    public const string Cross = "Cross";
    public const string Plus = "Plus";
    public const string Star = "Star";
    public const string Arrow = "Arrow";
    public const string Chevron = "Chevron";
    public const string Ball = "Ball";

    private const int Icon = 64;

    /// <summary>
    /// Lazy lets one thread paint while others wait. It also keeps an exception from the painting,
    /// so a failed first call fails again on later ones.
    /// </summary>
    private static readonly Lazy<UiAtlas> Painted = new(PaintAtlas);

    /// <summary>The atlas, painted once per process and shared by every screen that shows it.</summary>
    public static UiAtlas Build() => Painted.Value;

    private static UiAtlas PaintAtlas()
    {
        // The centre and both corner lists are computed once here, because the coverage functions
        // run for each pixel, 4096 times for one icon.
        var c = new Vector2(Icon / 2f);
        var star = StarPoints(c, 30f, 12.5f);
        var patch = BallPatch(c);
        // Insets go left, right, bottom, top and must cover the curved corners: Rounded12 has a
        // 1-pixel margin and a radius of 12, 13 in all, within its inset of 16. Shadow fades from
        // 0.45 at 12 pixels inside its box to 0 at 12 outside.
        var builder = new UiAtlasBuilder()
            .Add(White, Paint(4, 4, _ => 1f))
            .Add(Rounded12, Frame(40, 12, 0f), 16, 16, 16, 16)
            .Add(Rounded20, Frame(56, 20, 0f), 24, 24, 24, 24)
            .Add(Rounded12Outline, Frame(40, 12, 3f), 16, 16, 16, 16)
            .Add(Rounded20Outline, Frame(56, 20, 3f), 24, 24, 24, 24)
            .Add(Pill, Paint(40, 34, p => Edge(RoundedBox(p, new Vector2(20, 17), new Vector2(20, 17), 17))), 17, 17, 16, 16)
            .Add(Shadow, Paint(72, 72, p => 0.45f * Math.Clamp(1f - (RoundedBox(p, new Vector2(36), new Vector2(24), 20) + 12f) / 24f, 0f, 1f)), 32, 32, 32, 32)
            .Add(Circle, Paint(Icon, Icon, p => Edge(Vector2.Distance(p, c) - 30f)))
            .Add(Ring, Paint(Icon, Icon, p => Edge(MathF.Abs(Vector2.Distance(p, c) - 26f) - 4f)))
            .Add(Gradient, Paint(4, 64, p => p.Y / 64f))
            .Add(Line, Paint(4, 1, _ => 1f))
            .Add(Check, Paint(Icon, Icon, p => Edge(Polyline(p, 8f, new(14, 34), new(27, 20), new(51, 46)))))
            .Add(Cross, Paint(Icon, Icon, p => Edge(MathF.Min(Segment(p, new(16, 16), new(48, 48), 8f), Segment(p, new(16, 48), new(48, 16), 8f)))))
            .Add(Plus, Paint(Icon, Icon, p => Edge(MathF.Min(Segment(p, new(32, 12), new(32, 52), 8f), Segment(p, new(12, 32), new(52, 32), 8f)))))
            .Add(Star, Paint(Icon, Icon, p => Polygon(p, star)))
            .Add(Arrow, Paint(Icon, Icon, p => Edge(Polyline(p, 7f, new(12, 32), new(50, 32))) + Polygon(p, [new(54, 32), new(36, 48), new(36, 16)])))
            .Add(Chevron, Paint(Icon, Icon, p => Edge(Polyline(p, 8f, new(24, 14), new(42, 32), new(24, 50)))))
            .Add(Ball, Paint(Icon, Icon, p => BallCoverage(p, c, patch)));
        return builder.Build(Name);
    }

    private static PixelImage Frame(int size, float radius, float stroke)
    {
        var centre = new Vector2(size / 2f);
        // The pixel taken off each side leaves room for the soft edge: size 40 spans 1 to 39.
        var half = new Vector2(size / 2f - 1f);
        return Paint(size, size, p =>
        {
            var d = RoundedBox(p, centre, half, radius);
            // The stroke lies wholly inside the shape, so an outline matches the outer edge of its
            // filled frame. With stroke 3, full coverage is centred on d = -1.5, and d = 0 gives
            // 0.5 in both cases.
            return stroke > 0f ? Edge(MathF.Abs(d + stroke / 2f) - stroke / 2f) : Edge(d);
        });
    }

    // A disc with a pentagon patch cut out, so the ball reads at icon size once tinted.
    private static float BallCoverage(Vector2 p, Vector2 centre, Vector2[] patchCorners)
    {
        var disc = Edge(Vector2.Distance(p, centre) - 30f);
        var ring = Edge(MathF.Abs(Vector2.Distance(p, centre) - 28f) - 2f);
        var patch = Polygon(p, patchCorners);
        // The rim, 26 to 30 pixels from the centre, stays at full coverage, the body gets 0.55 and
        // the patch 0. Taking the maximum keeps the body from dimming the rim.
        return Math.Max(ring, disc * (1f - patch) * 0.55f);
    }

    /// <summary>
    /// Five corners 11 pixels from the centre, 72 degrees apart. The first points straight up, at
    /// (32, 43) for an icon.
    /// </summary>
    private static Vector2[] BallPatch(Vector2 centre) =>
        [.. Enumerable.Range(0, 5).Select(i => centre + new Vector2(MathF.Cos(MathF.PI / 2f + i * 2f * MathF.PI / 5f), MathF.Sin(MathF.PI / 2f + i * 2f * MathF.PI / 5f)) * 11f)];
}
