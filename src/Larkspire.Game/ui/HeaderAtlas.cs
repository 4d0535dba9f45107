/*
 * Paints the header icons into one atlas on first use and returns that same atlas afterwards.
 * Paint evaluates a coverage function for the points of each square icon. The shapes are distances
 * that are negative inside: Min joins two shapes, Max with a negated shape cuts it out, and Edge
 * turns the result into coverage, so it comes last.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Ui.UiShapePainter;

namespace com.quorvane.larkspire.ui;

/// <summary>The header's icons drawn from shapes: budget, coins, manager points, gift, inbox and menu.</summary>
public static class HeaderAtlas
{
    public const string Name = "Header";
    public const string Budget = "budget";
    public const string Coins = "coins";
    public const string Gift = "gift";
    public const string Inbox = "inbox";
    public const string Menu = "menu";

    private const int Size = 48;
    private static readonly Vector2 Centre = new(Size / 2f, Size / 2f);

    /// <summary>
    /// Lazy runs the painting once even when threads compete; if it throws, later calls get the
    /// same exception.
    /// </summary>
    private static readonly Lazy<UiAtlas> Painted = new(PaintAtlas);

    /// <summary>The atlas, painted once per process and shared by every screen that shows it.</summary>
    public static UiAtlas Build() => Painted.Value;

    /// <summary>
    /// The budget icon is a 42 by 26 note with a hole of radius 6. The coin is a disc of radius 21
    /// with a ring cut out between radii 11 and 15.
    /// </summary>
    private static UiAtlas PaintAtlas() => new UiAtlasBuilder()
        .Add(Budget, Paint(Size, Size, p => Edge(MathF.Max(RoundedBox(p, Centre, new Vector2(21f, 13f), 4f), -(Vector2.Distance(p, Centre) - 6f)))))
        .Add(Coins, Paint(Size, Size, p => Edge(MathF.Max(Vector2.Distance(p, Centre) - 21f, -MathF.Abs(Vector2.Distance(p, Centre) - 13f) + 2f))))
        .Add(Gift, Paint(Size, Size, GiftCoverage))
        .Add(Inbox, Paint(Size, Size, EnvelopeCoverage))
        .Add(Menu, Paint(Size, Size, p => Edge(MathF.Min(Bar(p, 12f), MathF.Min(Bar(p, 24f), Bar(p, 36f))))))
        .Build(Name);

    private static float Bar(Vector2 p, float y) => Segment(p, new Vector2(8f, y), new Vector2(40f, y), 5f);

    // A box with a lid, the ribbon cut out of both.
    private static float GiftCoverage(Vector2 p)
    {
        // The box reaches up to y 30, exactly where the lid begins, so they meet without a gap.
        var box = RoundedBox(p, new Vector2(24f, 17f), new Vector2(17f, 13f), 2f);
        var lid = RoundedBox(p, new Vector2(24f, 35f), new Vector2(20f, 5f), 2f);
        var ribbon = MathF.Abs(p.X - 24f) - 2.5f;
        var bow = MathF.Min(Vector2.Distance(p, new Vector2(18f, 43f)) - 4f, Vector2.Distance(p, new Vector2(30f, 43f)) - 4f);
        // The bow is joined after the ribbon is cut, otherwise the strip from x 21.5 to 26.5 would
        // trim its discs.
        return Edge(MathF.Min(MathF.Max(MathF.Min(box, lid), -ribbon), bow));
    }

    private static float EnvelopeCoverage(Vector2 p)
    {
        var body = RoundedBox(p, Centre, new Vector2(20f, 14f), 3f);
        var flap = Polyline(p, 3f, new Vector2(6f, 36f), new Vector2(24f, 22f), new Vector2(42f, 36f));
        return Edge(MathF.Max(body, -flap));
    }
}
