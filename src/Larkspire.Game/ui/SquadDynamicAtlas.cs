/*
 * Paints nine 48 by 48 icons, each from a function that the painter calls with a point and that
 * answers how much the point is covered. Most functions work with distances that are negative
 * inside a shape: Min joins shapes, Max with a negated shape cuts it out, and Edge turns the
 * result into coverage at the end. Polygon already answers coverage, so its results are joined
 * with Max and stay outside Edge. Points count y upwards, so larger y values lie nearer the icon's
 * top.
 */
using System.Numerics;
using Larkspire.Ui;
using static Larkspire.Ui.UiShapePainter;

namespace com.quorvane.larkspire.ui;

/// <summary>
/// The squad dynamic properties' icons drawn from shapes, each named after its property key with "_icon", so a
/// row finds its icon by the key alone.
/// </summary>
public static class SquadDynamicAtlas
{
    public const string Name = "SquadDynamic";
    public const string Suffix = "_icon";

    /// <summary>
    /// These names are written out again in PaintAtlas, so a key added only here has no picture in
    /// the atlas.
    /// </summary>
    public static readonly IReadOnlyList<string> Keys =
        ["age", "competition", "teamplay", "leadership", "morale", "employees", "youthplayers", "legendary", "captain"];

    private const int Size = 48;
    private static readonly Vector2 Centre = new(Size / 2f, Size / 2f);
    /// <summary>
    /// Computed once instead of per point; it must stay below Centre, because static fields are
    /// initialised in the order they are written.
    /// </summary>
    private static readonly Vector2[] Legendary = StarPoints(Centre, 21f, 9f);

    /// <summary>
    /// Lazy lets one thread paint while others asking at the same time wait for its result; an
    /// exception from the painting is kept and thrown again at each later call.
    /// </summary>
    private static readonly Lazy<UiAtlas> Painted = new(PaintAtlas);

    /// <summary>The atlas, painted once per process and shared by every screen that shows it.</summary>
    public static UiAtlas Build() => Painted.Value;

    private static UiAtlas PaintAtlas() => new UiAtlasBuilder()
        .Add("age" + Suffix, Paint(Size, Size, Hourglass))
        .Add("competition" + Suffix, Paint(Size, Size, Trophy))
        .Add("teamplay" + Suffix, Paint(Size, Size, TwoPeople))
        .Add("leadership" + Suffix, Paint(Size, Size, Flag))
        .Add("morale" + Suffix, Paint(Size, Size, Smile))
        .Add("employees" + Suffix, Paint(Size, Size, Briefcase))
        .Add("youthplayers" + Suffix, Paint(Size, Size, Sprout))
        .Add("legendary" + Suffix, Paint(Size, Size, p => Polygon(p, Legendary)))
        .Add("captain" + Suffix, Paint(Size, Size, Armband))
        .Build(Name);

    /// <summary>
    /// The two triangles meet tip to tip at (24, 24), and the bars close the top and bottom.
    /// </summary>
    private static float Hourglass(Vector2 p) => MathF.Max(
        Polygon(p, [new(10f, 42f), new(38f, 42f), new(24f, 24f)]),
        MathF.Max(Polygon(p, [new(10f, 6f), new(24f, 24f), new(38f, 6f)]), Edge(MathF.Min(Segment(p, new(8f, 43f), new(40f, 43f), 3f), Segment(p, new(8f, 5f), new(40f, 5f), 3f)))));

    private static float Trophy(Vector2 p)
    {
        var cup = RoundedBox(p, new Vector2(24f, 32f), new Vector2(12f, 10f), 6f);
        // Taking the absolute distance from a circle of radius 6 and subtracting 1.5 leaves a ring
        // from 4.5 to 7.5. The rings are centred on the cup's sides, x 12 and 36, so their inner
        // halves vanish into it.
        var handles = MathF.Min(MathF.Abs(Vector2.Distance(p, new Vector2(12f, 32f)) - 6f) - 1.5f, MathF.Abs(Vector2.Distance(p, new Vector2(36f, 32f)) - 6f) - 1.5f);
        var stem = Segment(p, new Vector2(24f, 22f), new Vector2(24f, 12f), 4f);
        var foot = RoundedBox(p, new Vector2(24f, 8f), new Vector2(10f, 3f), 1.5f);
        return Edge(MathF.Min(MathF.Min(cup, handles), MathF.Min(stem, foot)));
    }

    private static float TwoPeople(Vector2 p)
    {
        var heads = MathF.Min(Vector2.Distance(p, new Vector2(16f, 34f)) - 6f, Vector2.Distance(p, new Vector2(32f, 34f)) - 6f);
        var bodies = MathF.Min(RoundedBox(p, new Vector2(16f, 14f), new Vector2(9f, 9f), 6f), RoundedBox(p, new Vector2(32f, 14f), new Vector2(9f, 9f), 6f));
        return Edge(MathF.Min(heads, bodies));
    }

    /// <summary>
    /// The cloth starts at x 13, just right of the pole's centre line at 12, so no gap shows
    /// between them.
    /// </summary>
    private static float Flag(Vector2 p) => MathF.Max(
        Edge(Segment(p, new Vector2(12f, 4f), new Vector2(12f, 44f), 4f)),
        Polygon(p, [new(13f, 44f), new(40f, 36f), new(13f, 28f)]));

    private static float Smile(Vector2 p)
    {
        var face = Vector2.Distance(p, Centre) - 21f;
        var eyes = MathF.Min(Vector2.Distance(p, new Vector2(17f, 30f)) - 3f, Vector2.Distance(p, new Vector2(31f, 30f)) - 3f);
        var mouth = Polyline(p, 3.5f, new Vector2(14f, 20f), new Vector2(19f, 15f), new Vector2(24f, 14f), new Vector2(29f, 15f), new Vector2(34f, 20f));
        // At an eye's centre the eye distance is -3, negated to 3, which outweighs the negative
        // face distance and leaves a hole.
        return Edge(MathF.Max(face, -MathF.Min(eyes, mouth)));
    }

    private static float Briefcase(Vector2 p)
    {
        var body = RoundedBox(p, new Vector2(24f, 20f), new Vector2(19f, 13f), 3f);
        // The smaller box hollows the larger into a frame 3 thick, whose lower bar, y 30 to 33,
        // lies within the body.
        var handle = MathF.Max(RoundedBox(p, new Vector2(24f, 36f), new Vector2(8f, 6f), 3f), -RoundedBox(p, new Vector2(24f, 36f), new Vector2(5f, 3f), 1f));
        var clasp = Segment(p, new Vector2(5f, 22f), new Vector2(43f, 22f), 2f);
        // The clasp is cut last, across the body's full width, so it splits the case into two
        // parts.
        return Edge(MathF.Max(MathF.Min(body, handle), -clasp));
    }

    private static float Sprout(Vector2 p)
    {
        var stem = Segment(p, new Vector2(24f, 4f), new Vector2(24f, 28f), 4f);
        // The corner radius equals the leaf's half height, which rounds its ends fully; both
        // leaves reach the stem's line at x 24.
        var left = RoundedBox(p, new Vector2(15f, 32f), new Vector2(9f, 5f), 5f);
        var right = RoundedBox(p, new Vector2(33f, 36f), new Vector2(9f, 5f), 5f);
        return Edge(MathF.Min(stem, MathF.Min(left, right)));
    }

    // A band with the captain's letter cut out of it.
    private static float Armband(Vector2 p)
    {
        var band = RoundedBox(p, Centre, new Vector2(21f, 14f), 4f);
        var ring = MathF.Abs(Vector2.Distance(p, Centre) - 8f) - 2.5f;
        var letter = MathF.Max(ring, -(p.X - 28f));
        return Edge(MathF.Max(band, -letter));
    }
}
