/*
 * Paints the tutorial's pictures from distance formulas instead of loading image files. The
 * character goes into an atlas that is painted on first use and then shared by later Build calls,
 * while the pointer and cover methods create a new texture on each call.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Ui.UiShapePainter;

namespace com.quorvane.larkspire.mvcs.tutorial.view;

/// <summary>The tutorial layer's pictures drawn from shapes: the guide character, the pointer and the cover's fill.</summary>
public static class TutorialAtlas
{
    public const string Name = "Tutorial";
    public const string TutorialGirl = "TutorialGirl";
    public const int CharacterWidth = 200;
    public const int CharacterHeight = 240;
    public const int PointerSize = 72;

    private static readonly Lazy<UiAtlas> Painted = new(PaintAtlas);

    public static UiAtlas Build() => Painted.Value;

    /// <summary>A ring with a dot: where the player should touch.</summary>
    public static Texture2D PointerTexture() => new(Paint(PointerSize, PointerSize, p =>
    {
        var centre = new Vector2(PointerSize / 2f, PointerSize / 2f);
        var d = Vector2.Distance(p, centre);
        // Negative values lie inside a shape, and the smaller one wins, which joins ring and dot.
        // The ring covers distances 23 to 33 and the dot 0 to 9: at 25 the ring gives -2, at 15
        // the result is 6, outside both.
        return Edge(MathF.Min(MathF.Abs(d - 28f) - 5f, d - 9f));
    }), "TutorialPointer");

    public static Texture2D CoverTexture() => new(Paint(4, 4, _ => 1f), "TutorialCover");

    private static UiAtlas PaintAtlas() => new UiAtlasBuilder()
        .Add(TutorialGirl, Paint(CharacterWidth, CharacterHeight, GirlCoverage))
        .Build(Name);

    // Head with a ponytail over rounded shoulders.
    private static float GirlCoverage(Vector2 p)
    {
        var head = Vector2.Distance(p, new Vector2(100f, 160f)) - 44f;
        var ponytail = Segment(p, new Vector2(136f, 186f), new Vector2(168f, 120f), 14f);
        var neck = RoundedBox(p, new Vector2(100f, 104f), new Vector2(16f, 16f), 6f);
        var shoulders = RoundedBox(p, new Vector2(100f, 40f), new Vector2(84f, 48f), 36f);
        return Edge(MathF.Min(MathF.Min(head, ponytail), MathF.Min(neck, shoulders)));
    }
}
