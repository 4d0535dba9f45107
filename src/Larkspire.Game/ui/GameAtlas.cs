using System.Globalization;
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Ui.UiShapePainter;

namespace com.quorvane.larkspire.ui;

/// <summary>
/// The game's own sprites drawn from shapes at start-up: the star ratings ClubStar1 to ClubStar10 and the training
/// grades TrainingResultC, TrainingResultB and TrainingResultA, and the white jersey that portraits stand on.
/// </summary>
public static class GameAtlas
{
    public const string Name = "Game";

    /// <summary>A white shirt in the lower half of a square, tinted with a club's kit colour behind a portrait.</summary>
    public const string PortraitJersey = "PortraitJersey";

    private const int StarSize = 32;
    private const int StarGap = 4;
    private const int GradeSize = 96;
    private const float Stroke = 9f;

    private static readonly Lazy<UiAtlas> Painted = new(PaintAtlas);

    /// <summary>The atlas, painted once per process and shared by every screen that shows it.</summary>
    public static UiAtlas Build() => Painted.Value;

    private static UiAtlas PaintAtlas()
    {
        var builder = new UiAtlasBuilder();
        for (var stars = 1; stars <= StarRenderer.MaxStars; stars++)
        {
            builder.Add(StarRenderer.BASE_SPRITE_NAME + stars.ToString(CultureInfo.InvariantCulture), StarRow(stars));
        }

        var grades = TrainingInstanceRenderer.TRAINING_SUCCESS_EXTENSIONNAME;
        Func<Vector2, float>[] letters = [LetterC, LetterB, LetterA];
        for (var i = 0; i < grades.Length; i++)
        {
            builder.Add(TrainingInstanceRenderer.TRAINING_SUCCESS_BASENAME + grades[i], Grade(letters[i]));
        }

        builder.Add(PortraitJersey, Jersey());
        return builder.Build(Name);
    }

    // Body and sleeves, shoulders up to half the height, with a round collar cut out (y up).
    private static PixelImage Jersey()
    {
        const int size = 64;
        return Paint(size, size, p =>
        {
            var body = RoundedBox(p, new Vector2(32f, 14f), new Vector2(17f, 14f), 3f);
            var sleeves = RoundedBox(p, new Vector2(32f, 22f), new Vector2(28f, 7f), 4f);
            var collar = Vector2.Distance(p, new Vector2(32f, 30f)) - 7f;
            return Math.Min(Edge(MathF.Min(body, sleeves)), Edge(-collar));
        });
    }

    /// <summary>A grade: its letter inside a ring.</summary>
    private static PixelImage Grade(Func<Vector2, float> letter)
    {
        var centre = new Vector2(GradeSize / 2f);
        return Paint(GradeSize, GradeSize, p => Math.Max(Edge(MathF.Abs(Vector2.Distance(p, centre) - 43f) - 3f), letter(p)));
    }

    // An arc open to the right.
    private static float LetterC(Vector2 p)
    {
        var centre = new Vector2(GradeSize / 2f);
        var arc = Edge(MathF.Abs(Vector2.Distance(p, centre) - 22f) - (Stroke / 2f));
        return p.X - centre.X > MathF.Abs(p.Y - centre.Y) ? 0f : arc;
    }

    private static float LetterB(Vector2 p) => Edge(MathF.Min(
        Polyline(p, Stroke, new(36, 24), new(36, 72), new(54, 72), new(62, 65), new(62, 55), new(54, 48), new(36, 48)),
        Polyline(p, Stroke, new(54, 48), new(64, 41), new(64, 31), new(56, 24), new(36, 24))));

    private static float LetterA(Vector2 p) => Edge(MathF.Min(
        Polyline(p, Stroke, new(30, 24), new(48, 72), new(66, 24)),
        Segment(p, new(37, 42), new(59, 42), Stroke)));

    /// <summary>A row of stars, one per point of the rating.</summary>
    private static PixelImage StarRow(int stars)
    {
        var width = stars * StarSize + (stars - 1) * StarGap;
        var shapes = Enumerable.Range(0, stars)
            .Select(i => StarPoints(new Vector2(i * (StarSize + StarGap) + StarSize / 2f, StarSize / 2f), StarSize / 2f - 1f, StarSize / 5f))
            .ToArray();
        return Paint(width, StarSize, p => Polygon(p, shapes[Math.Min(stars - 1, (int)(p.X / (StarSize + StarGap)))]));
    }
}
