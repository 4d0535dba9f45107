using System.Globalization;
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.view.ui;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Ui.UiShapePainter;

namespace com.quorvane.larkspire.ui;

/// <summary>The game's own sprites drawn from shapes at start-up: the star ratings ClubStar1 to ClubStar10.</summary>
public static class GameAtlas
{
    public const string Name = "Game";

    private const int StarSize = 32;
    private const int StarGap = 4;

    public static UiAtlas Build()
    {
        var builder = new UiAtlasBuilder();
        for (var stars = 1; stars <= StarRenderer.MaxStars; stars++)
        {
            builder.Add(StarRenderer.BASE_SPRITE_NAME + stars.ToString(CultureInfo.InvariantCulture), StarRow(stars));
        }

        return builder.Build(Name);
    }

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
