using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Ui.UiShapePainter;

namespace com.quorvane.larkspire.mvcs.lineup.view.ui;

/// <summary>
/// The lineup screen's pictograms, painted white from shapes at start-up so that widgets tint them: the formations'
/// orientation arrows by the size of their rating (a mirrored arrow shows a defensive one), and one icon per tactic
/// option sprite of the shipped tactic catalogue, with the icon for an option without sprite.
/// </summary>
public static class LineupAtlas
{
    public const string Name = "Lineup";
    public const int Size = 64;

    public static readonly string[] OrientationSprites = ["OrientationArrow0", "OrientationArrow1", "OrientationArrow2"];

    public static readonly string[] TacticOptionSprites =
    [
        "tactic_sidetactics_center", "tactic_sidetactics_left", "tactic_sidetactics_right",
        "tactic_passingtactics_defaultpass", "tactic_passingtactics_shortpass", "tactic_passingtactics_longpass",
        "tactic_offensetactics_defaultoffense", "tactic_offensetactics_ballpossesion", "tactic_offensetactics_powerplay",
        "tactic_defensetactics_defaultdefense", "tactic_defensetactics_blockdefense", "tactic_defensetactics_pressing",
        "tactic_commitment_soft", "tactic_commitment_moderate", "tactic_commitment_hard",
        "scoutingnone",
    ];

    private static readonly Vector2 C = new(Size / 2f);

    private static readonly Lazy<UiAtlas> Painted = new(PaintAtlas);

    /// <summary>The atlas, painted once per process and shared by every screen that shows it.</summary>
    public static UiAtlas Build() => Painted.Value;

    private static UiAtlas PaintAtlas()
    {
        var builder = new UiAtlasBuilder();
        foreach (var name in OrientationSprites.Concat(TacticOptionSprites))
        {
            builder.Add(name, Paint(Size, Size, Coverage(name)));
        }

        return builder.Build(Name);
    }

    private static Func<Vector2, float> Coverage(string name) => name switch
    {
        // Balanced: a bar with a head at both ends; 1 and 2 point forward with one and two heads.
        "OrientationArrow0" => p => Edge(Segment(p, new(16, 32), new(48, 32), 7f)) + Polygon(p, [new(4, 32), new(20, 46), new(20, 18)]) + Polygon(p, [new(60, 32), new(44, 18), new(44, 46)]),
        "OrientationArrow1" => p => Edge(Segment(p, new(8, 32), new(40, 32), 7f)) + Polygon(p, [new(58, 32), new(36, 50), new(36, 14)]),
        "OrientationArrow2" => p => Edge(MathF.Min(Polyline(p, 8f, new(10, 14), new(28, 32), new(10, 50)), Polyline(p, 8f, new(32, 14), new(50, 32), new(32, 50)))),
        "tactic_sidetactics_center" => p => Pitch(p) + UpArrow(p, 32f),
        "tactic_sidetactics_left" => p => Pitch(p) + UpArrow(p, 20f),
        "tactic_sidetactics_right" => p => Pitch(p) + UpArrow(p, 44f),
        "tactic_passingtactics_defaultpass" => p => Dot(p, new(12, 32)) + Dot(p, new(52, 32)) + Edge(MathF.Min(Segment(p, new(20, 32), new(26, 32), 4f), Segment(p, new(32, 32), new(38, 32), 4f))),
        "tactic_passingtactics_shortpass" => p => Dot(p, new(12, 20)) + Dot(p, new(32, 44)) + Dot(p, new(52, 20)) + Edge(Polyline(p, 4f, new(12, 20), new(32, 44), new(52, 20))),
        "tactic_passingtactics_longpass" => p => Dot(p, new(10, 12)) + Edge(Segment(p, new(10, 12), new(46, 48), 5f)) + Polygon(p, [new(56, 58), new(36, 52), new(50, 38)]),
        "tactic_offensetactics_defaultoffense" => p => Edge(Polyline(p, 9f, new(14, 22), new(32, 42), new(50, 22))),
        "tactic_offensetactics_ballpossesion" => p => Edge(Vector2.Distance(p, C) - 10f) + Edge(MathF.Abs(Vector2.Distance(p, C) - 24f) - 3f) * (p.X > 28f || p.Y < 40f ? 1f : 0f),
        "tactic_offensetactics_powerplay" => p => Edge(MathF.Min(MathF.Min(Polyline(p, 7f, new(16, 10), new(32, 24), new(48, 10)), Polyline(p, 7f, new(16, 26), new(32, 40), new(48, 26))), Polyline(p, 7f, new(16, 42), new(32, 56), new(48, 42)))),
        "tactic_defensetactics_defaultdefense" => p => Shield(p, 0f) - Shield(p, 6f),
        "tactic_defensetactics_blockdefense" => p => Bricks(p),
        "tactic_defensetactics_pressing" => p => Dot(p, C) + Edge(MathF.Min(Segment(p, new(4, 32), new(16, 32), 5f), Segment(p, new(48, 32), new(60, 32), 5f))) + Polygon(p, [new(24, 32), new(14, 42), new(14, 22)]) + Polygon(p, [new(40, 32), new(50, 22), new(50, 42)]),
        "tactic_commitment_soft" => p => Bars(p, 1),
        "tactic_commitment_moderate" => p => Bars(p, 2),
        "tactic_commitment_hard" => p => Bars(p, 3),
        _ => p => Edge(MathF.Abs(Vector2.Distance(p, C) - 24f) - 3.5f) + Edge(Segment(p, new(16, 16), new(48, 48), 7f)),
    };

    // The touch lines and the halfway line of a pitch seen from above, attack upwards.
    private static float Pitch(Vector2 p) =>
        Edge(MathF.Abs(RoundedBox(p, C, new Vector2(26, 28), 4f)) - 1.5f) * 0.6f + Edge(Segment(p, new(6, 32), new(58, 32), 2f)) * 0.6f;

    private static float UpArrow(Vector2 p, float x) =>
        Edge(Segment(p, new(x, 10), new(x, 40), 6f)) + Polygon(p, [new(x, 56), new(x - 10, 40), new(x + 10, 40)]);

    private static float Dot(Vector2 p, Vector2 centre) => Edge(Vector2.Distance(p, centre) - 6f);

    // y up: the shield's point at the bottom.
    private static float Shield(Vector2 p, float inset) =>
        Polygon(p, [new(12 + inset, 54 - inset), new(12 + inset, 30), new(32, 6 + inset * 1.4f), new(52 - inset, 30), new(52 - inset, 54 - inset)]);

    private static float Bricks(Vector2 p)
    {
        var d = float.MaxValue;
        foreach (var (x, y) in new (float, float)[] { (16, 42), (32, 42), (48, 42), (24, 24), (40, 24) })
        {
            d = MathF.Min(d, RoundedBox(p, new Vector2(x, y), new Vector2(6.5f, 7f), 2f));
        }

        return Edge(d);
    }

    // Three rising bars, the first n of them filled and the others only faint.
    private static float Bars(Vector2 p, int n)
    {
        var coverage = 0f;
        for (var i = 0; i < 3; i++)
        {
            var height = 14f + i * 14f;
            var bar = Edge(RoundedBox(p, new Vector2(16 + i * 16, 8 + height / 2f), new Vector2(6, height / 2f), 2f));
            coverage = MathF.Max(coverage, i < n ? bar : bar * 0.3f);
        }

        return coverage;
    }
}
