using System.Globalization;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Ui.UiShapePainter;

namespace com.quorvane.larkspire.ui;

/// <summary>
/// The trophies of the league and the two cups, painted from shapes at start-up: per competition six pictures by
/// index, an empty outline (0), gold, silver and bronze for the best ranks 1, 2 and 3 (1 to 3), gold with a star
/// for five titles (4) and, in the large atlas, gold with three stars for ten (5).
/// </summary>
public static class TrophyAtlas
{
    public const string Name = "Trophies";
    public const string LargeName = "TrophiesLarge";
    public const int Size = 96;
    public const int LargeSize = 192;
    public const int Count = 6;

    public static readonly string[] Competitions = ["league", "euro_cup", "champions_cup"];

    private static readonly Color32 Empty = new(120, 128, 142, 255);
    private static readonly Color32 Gold = new(242, 194, 48, 255);
    private static readonly Color32 Silver = new(196, 202, 212, 255);
    private static readonly Color32 Bronze = new(205, 127, 50, 255);

    /// <summary>The sprite name of one competition's picture at an index.</summary>
    public static string SpriteName(string competition, int index) =>
        string.Create(CultureInfo.InvariantCulture, $"trophy_{competition}_{index}");

    /// <summary>The six sprite names of one competition, by index.</summary>
    public static string[] SpriteNames(string competition) =>
        [.. Enumerable.Range(0, Count).Select(index => SpriteName(competition, index))];

    private static readonly Lazy<UiAtlas> Small = new(PaintSmall);
    private static readonly Lazy<UiAtlas> Large = new(PaintLarge);
    private static readonly Lazy<UiAtlas> Cups = new(PaintCups);

    /// <summary>The atlases are painted once per process and shared by every screen that shows them.</summary>
    public static UiAtlas Build() => Small.Value;

    /// <summary>The large pictures hold the index 5 of each competition under the same names.</summary>
    public static UiAtlas BuildLarge() => Large.Value;

    /// <summary>The cups' large gold pictures under the names the cup screens give them: the euro cup's "Trophy_002_Large_Gold", the champions cup's "Trophy_003_Large_Gold".</summary>
    public static UiAtlas BuildCups() => Cups.Value;

    private static UiAtlas PaintSmall()
    {
        var builder = new UiAtlasBuilder();
        for (var shape = 0; shape < Competitions.Length; shape++)
        {
            for (var index = 0; index < Count; index++)
            {
                builder.Add(SpriteName(Competitions[shape], index), Trophy(Size, shape, index));
            }
        }

        return builder.Build(Name);
    }

    private static UiAtlas PaintLarge()
    {
        var builder = new UiAtlasBuilder();
        for (var shape = 0; shape < Competitions.Length; shape++)
        {
            builder.Add(SpriteName(Competitions[shape], Count - 1), Trophy(LargeSize, shape, Count - 1));
        }

        return builder.Build(LargeName);
    }

    private static UiAtlas PaintCups() => new UiAtlasBuilder()
        .Add("Trophy_002_Large_Gold", Trophy(LargeSize, 1, Count - 1))
        .Add("Trophy_003_Large_Gold", Trophy(LargeSize, 2, Count - 1))
        .Build(LargeName + "Cups");

    private static Color32 Colour(int index) => index switch
    {
        0 => Empty,
        1 or 4 or 5 => Gold,
        2 => Silver,
        _ => Bronze,
    };

    // A cup on a plinth: the league's is a wide bowl, the euro cup's a tall goblet, the champions cup's has big ears.
    // The empty picture keeps only the plinth and an outline of the cup.
    private static PixelImage Trophy(int size, int shape, int index)
    {
        var s = size / (float)Size;
        var bowlHalf = shape switch { 0 => new Vector2(26f, 18f), 1 => new Vector2(18f, 24f), _ => new Vector2(22f, 20f) } * s;
        var bowl = new Vector2(48f, 34f) * s;
        var ear = shape == 2 ? 14f * s : 9f * s;
        var stars = index switch { 4 => 1, 5 => 3, _ => 0 };
        var starCorners = Enumerable.Range(0, stars)
            .Select(star => StarPoints(new Vector2(48f + ((star - ((stars - 1) / 2f)) * 18f), 34f) * s, 8f * s, 3.5f * s))
            .ToArray();
        var image = Paint(size, size, painted =>
        {
            // The shapes are laid out from the top, the painter counts y up.
            var p = new Vector2(painted.X, size - painted.Y);
            var cup = RoundedBox(p, bowl, bowlHalf, 10f * s);
            var ears = MathF.Min(
                MathF.Abs(Vector2.Distance(p, bowl - new Vector2(bowlHalf.X, 0)) - ear) - (2.5f * s),
                MathF.Abs(Vector2.Distance(p, bowl + new Vector2(bowlHalf.X, 0)) - ear) - (2.5f * s));
            var stem = RoundedBox(p, new Vector2(48f, 62f) * s, new Vector2(5f, 10f) * s, 2f * s);
            var plinth = RoundedBox(p, new Vector2(48f, 80f) * s, new Vector2(22f, 7f) * s, 3f * s);
            var body = MathF.Min(MathF.Min(cup, ears), stem);
            var coverage = index == 0 ? Edge(MathF.Abs(body) - (1.5f * s)) * 0.6f : Edge(body);
            coverage = MathF.Max(coverage, Edge(plinth));
            // The stars are cut out of the bowl, so they show the background through the gold.
            foreach (var star in starCorners)
            {
                coverage = MathF.Min(coverage, 1f - Polygon(p, star));
            }

            return coverage;
        });
        var colour = Colour(index);
        return ClubMarkerAtlas.Map(image, pixel => new Color32(colour.R, colour.G, colour.B, pixel.A));
    }
}
