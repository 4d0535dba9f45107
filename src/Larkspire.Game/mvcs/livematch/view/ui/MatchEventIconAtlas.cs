using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Ui.UiShapePainter;

namespace com.quorvane.larkspire.mvcs.livematch.view.ui;

/// <summary>
/// The pictograms of a match's event rows (goal, injury, cards), painted in their own colours from shapes at
/// start-up under the names the event icon renderer maps the kinds to.
/// </summary>
public static class MatchEventIconAtlas
{
    public const string Name = "MatchEventIcons";
    public const string Goal = "Football";
    public const string Injury = "Cross";
    public const string RedCard = "CardRed";
    public const string YellowCard = "CardYellow";
    public const int Size = 64;

    private static readonly Vector2 C = new(Size / 2f);
    private static readonly Color32 Light = new(244, 247, 251, 255);
    private static readonly Color32 Red = new(229, 72, 77, 255);
    private static readonly Color32 Yellow = new(250, 204, 21, 255);

    private static readonly Lazy<UiAtlas> Painted = new(PaintAtlas);

    public static IReadOnlyList<string> Names { get; } = [Goal, Injury, RedCard, YellowCard];

    /// <summary>The atlas, painted once per process and shared by every match screen.</summary>
    public static UiAtlas Build() => Painted.Value;

    private static UiAtlas PaintAtlas()
    {
        var builder = new UiAtlasBuilder();
        foreach (var name in Names)
        {
            var (coverage, colour) = Shape(name);
            builder.Add(name, Paint(Size, Size, coverage, colour));
        }

        return builder.Build(Name);
    }

    private static (Func<Vector2, float> Coverage, Color32 Colour) Shape(string name) => name switch
    {
        // A ball: a light disc with a dark patch cut out in its middle.
        Goal => (p => Math.Max(0f, Edge(Vector2.Distance(p, C) - 26f) - Edge(Vector2.Distance(p, C) - 9f)), Light),
        Injury => (p => Edge(MathF.Min(Segment(p, new(32, 10), new(32, 54), 14f), Segment(p, new(10, 32), new(54, 32), 14f))), Red),
        RedCard => (p => Edge(RoundedBox(p, C, new Vector2(15, 22), 4)), Red),
        YellowCard => (p => Edge(RoundedBox(p, C, new Vector2(15, 22), 4)), Yellow),
        _ => (_ => 0f, Light),
    };
}
