/*
 * Paints the rumour symbols into one shared atlas on the first call to Build. Each icon is a
 * function from a point to its coverage, with y pointing up.
 */
using System.Numerics;
using Larkspire.Ui;
using static Larkspire.Ui.UiShapePainter;

namespace com.quorvane.larkspire.ui;

/// <summary>The rumour tile's icons drawn from shapes: a transfer (two arrows), a talent (a star), buildings (a house).</summary>
public static class NewsSymbolAtlas
{
    public const string Name = "NewsSymbols";
    public const string Transfer = "NewsSymbolTransfer";
    public const string Talent = "NewsSymbolTalent";
    public const string Buildings = "NewsSymbolBuildings";

    private const int Size = 48;
    /// <summary>
    /// Computed once, because the drawing function runs for many points.
    /// </summary>
    private static readonly Vector2[] Star = StarPoints(new Vector2(Size / 2f, Size / 2f), 21f, 9f);
    private static readonly Lazy<UiAtlas> Painted = new(PaintAtlas);

    public static UiAtlas Build() => Painted.Value;

    private static UiAtlas PaintAtlas() => new UiAtlasBuilder()
        .Add(Transfer, Paint(Size, Size, Arrows))
        .Add(Talent, Paint(Size, Size, p => Polygon(p, Star)))
        .Add(Buildings, Paint(Size, Size, House))
        .Build(Name);

    /// <summary>
    /// The upper arrow points right, the lower one left. Edge turns the shafts' distances into
    /// coverage, which Polygon already returns for the heads, so the larger value joins them.
    /// </summary>
    private static float Arrows(Vector2 p) => MathF.Max(
        Edge(MathF.Min(Segment(p, new Vector2(6f, 32f), new Vector2(36f, 32f), 4f), Segment(p, new Vector2(12f, 16f), new Vector2(42f, 16f), 4f))),
        MathF.Max(Polygon(p, [new(34f, 40f), new(44f, 32f), new(34f, 24f)]), Polygon(p, [new(14f, 24f), new(4f, 16f), new(14f, 8f)])));

    /// <summary>
    /// The walls reach y 27, one above the roof's base, so no seam shows. The door is cut from
    /// their lower edge up to 17.
    /// </summary>
    private static float House(Vector2 p) => MathF.Max(
        Polygon(p, [new(4f, 26f), new(24f, 44f), new(44f, 26f)]),
        Edge(MathF.Max(RoundedBox(p, new Vector2(24f, 15f), new Vector2(15f, 12f), 1f), -RoundedBox(p, new Vector2(24f, 10f), new Vector2(4f, 7f), 0.5f))));
}
