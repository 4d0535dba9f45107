/*
 * Paints a fixed set of 64 by 64 pictograms into one atlas. Build returns the lazily made atlas;
 * its first call runs PaintAtlas, which goes through Names, asks Shape for a coverage function and
 * a colour, and lets Painted turn them into an image stored under that name. A new pictogram
 * therefore needs both an entry in Names and an arm in Shape.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Ui.UiShapePainter;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view.ui;

/// <summary>
/// The player page's pictograms, painted in their own colours from shapes at start-up: the renderers switch one
/// sprite between green and red arrows or between status icons, so no widget tint could colour them.
/// </summary>
public static class SeasonSummaryPlayerAtlas
{
    public const string Name = "SeasonSummaryPlayers";
    public const int Size = 64;

    private static readonly Vector2 C = new(Size / 2f);
    private static readonly Color32 Green = new(48, 194, 106, 255);
    private static readonly Color32 Red = new(229, 72, 77, 255);
    private static readonly Color32 Gold = new(242, 194, 48, 255);
    private static readonly Color32 Light = new(244, 247, 251, 255);
    private static readonly Color32 Blue = new(58, 141, 255, 255);
    private static readonly Color32 Orange = new(245, 158, 11, 255);

    /// <summary>
    /// These are the sprite names the atlas can be asked for. Some come from the renderers'
    /// constants, while Shape matches literal strings, so both must change together.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        FPSummaryPerformanceRenderer.ArrowGreen, FPSummaryPerformanceRenderer.ArrowRed,
        FPSummaryProfileRenderer.TickIcon, FPSummaryProfileRenderer.CardIcon, FPSummaryProfileRenderer.InjuryIcon,
        FPSummaryProfileRenderer.NotForSaleIcon, FPSummaryProfileRenderer.ContractIcon, FPSummaryProfileRenderer.NoExtensionIcon,
        "SeasonParticipation", "SeasonAttack", "SeasonAssists", "SeasonMorale", "SeasonInjuries", "SeasonRedCard", "SeasonDefence", "SeasonAge",
    ];

    /// <summary>
    /// Lazy runs PaintAtlas once even when several threads ask at the same time. If painting
    /// throws, the exception is kept and thrown again at each later Build.
    /// </summary>
    private static readonly Lazy<UiAtlas> Atlas = new(PaintAtlas);

    /// <summary>The atlas, painted once per process and shared by every screen that shows it.</summary>
    public static UiAtlas Build() => Atlas.Value;

    private static UiAtlas PaintAtlas()
    {
        var builder = new UiAtlasBuilder();
        foreach (var name in Names)
        {
            var (coverage, colour) = Shape(name);
            builder.Add(name, Painted(coverage, colour));
        }

        return builder.Build(Name);
    }

    /// <summary>
    /// Coverage is 0 outside a shape and rises to full inside, with Edge turning a signed distance
    /// into it. Shapes are joined with the larger coverage or the smaller distance, and holes are
    /// cut by subtraction. A ring is the absolute distance from a radius less half its thickness:
    /// radius 24 and 4 fill 20 to 28. The two arrows mirror each other about y 32, so 54 becomes 10
    /// and 18 becomes 46. A name without an arm gives an empty picture, not an error.
    /// </summary>
    private static (Func<Vector2, float> Coverage, Color32 Colour) Shape(string name) => name switch
    {
        "ArrowGreen" => (p => Polygon(p, [new(32, 54), new(10, 18), new(54, 18)]), Green),
        "ArrowRed" => (p => Polygon(p, [new(32, 10), new(54, 46), new(10, 46)]), Red),
        "TickIcon" => (p => Edge(Polyline(p, 9f, new(12, 34), new(26, 18), new(52, 46))), Green),
        "CardRed" or "SeasonRedCard" => (p => Edge(RoundedBox(p, C, new Vector2(15, 22), 4)), Red),
        "Cross" or "SeasonInjuries" => (p => Edge(MathF.Min(Segment(p, new(32, 10), new(32, 54), 14f), Segment(p, new(10, 32), new(54, 32), 14f))), Red),
        "IconSell" => (p => Math.Max(0f, Edge(RoundedBox(p, C, new Vector2(24, 16), 8)) - Edge(Vector2.Distance(p, new(16, 32)) - 5f)), Gold),
        "IconContractRunningOut" => (p => Math.Max(Document(p), Edge(MathF.Abs(Vector2.Distance(p, new(44, 18)) - 10f) - 3f)), Orange),
        "IconNoContractExtend" => (p => Math.Max(Document(p), Edge(MathF.Min(Segment(p, new(36, 10), new(54, 28), 6f), Segment(p, new(36, 28), new(54, 10), 6f)))), Red),
        "SeasonParticipation" => (p => Math.Max(Edge(Vector2.Distance(p, new(32, 44)) - 10f), Edge(RoundedBox(p, new(32, 16), new Vector2(18, 10), 8))), Blue),
        "SeasonAttack" => (p => Math.Max(Edge(MathF.Abs(Vector2.Distance(p, C) - 24f) - 4f), Edge(Vector2.Distance(p, C) - 9f)), Light),
        "SeasonAssists" => (p => Edge(Polyline(p, 7f, new(10, 32), new(48, 32))) + Polygon(p, [new(56, 32), new(38, 48), new(38, 16)]), Blue),
        "SeasonMorale" => (p => Math.Max(Edge(Vector2.Distance(p, new(22, 40)) - 12f),
            Math.Max(Edge(Vector2.Distance(p, new(42, 40)) - 12f), Polygon(p, [new(11, 36), new(53, 36), new(32, 10)]))), Red),
        "SeasonDefence" => (p => Polygon(p, [new(10, 52), new(54, 52), new(54, 28), new(32, 8), new(10, 28)]), Blue),
        "SeasonAge" => (p => Math.Max(Edge(MathF.Abs(Vector2.Distance(p, C) - 24f) - 4f), Edge(Polyline(p, 5f, new(32, 50), new(32, 32), new(44, 24)))), Light),
        _ => (_ => 0f, Light),
    };

    // A sheet of paper with its lines.
    private static float Document(Vector2 p) =>
        Math.Max(0f, Edge(RoundedBox(p, new(26, 32), new Vector2(16, 24), 3)) - Edge(MathF.Min(Segment(p, new(18, 40), new(34, 40), 3f), Segment(p, new(18, 28), new(34, 28), 3f))));

    private static PixelImage Painted(Func<Vector2, float> coverage, Color32 colour)
    {
        var image = Paint(Size, Size, coverage);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Only the alpha of the painted coverage is kept. Fully transparent pixels get the
                // colour too, so smoothing at the edges does not mix in a foreign one.
                image.SetPixel(x, y, colour with { A = image.GetPixel(x, y).A });
            }
        }

        return image;
    }
}
