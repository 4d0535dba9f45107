using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Ui.UiShapePainter;

namespace com.quorvane.larkspire.ui;

/// <summary>
/// The marks drawn over clubs and table rows, painted from shapes at start-up: the pressure overlay over a logo,
/// the champion marker beside it, and the promotion, relegation and own-club markers of a table row.
/// </summary>
public static class ClubMarkerAtlas
{
    public const string Name = "ClubMarkers";
    public const string Pressure = "pressure";
    public const string Champion = "champion";
    public const string Promotion = "row_promotion";
    public const string Relegation = "row_relegation";
    public const string MyClub = "row_myclub";
    public const string StatePromotion = "league_state_promotion";
    public const string StateRelegation = "league_state_relegation";
    public const string StateStay = "league_state_stay";

    /// <summary>The state banners are sliced rounded boxes.</summary>
    public const int BannerBorder = 20;

    /// <summary>The row markers are sliced: a bar down the row's left edge over a light wash of the row.</summary>
    public const int RowBorder = 12;

    private const int Logo = ClubLogoAtlas.Size;
    private const int Row = 48;

    private static readonly Vector2[] ChampionStar = StarPoints(new Vector2(20f), 18f, 8f);

    private static readonly Lazy<UiAtlas> Painted = new(PaintAtlas);

    /// <summary>The atlas, painted once per process and shared by every screen that shows it.</summary>
    public static UiAtlas Build() => Painted.Value;

    private static UiAtlas PaintAtlas() => new UiAtlasBuilder()
        .Add(Pressure, PressureOverlay())
        .Add(Champion, Tinted(Paint(40, 40, p => Polygon(p, ChampionStar)), new Color32(242, 194, 48, 255)))
        .Add(Promotion, RowMarker(new Color32(48, 194, 106, 255)), RowBorder, RowBorder, RowBorder, RowBorder)
        .Add(Relegation, RowMarker(new Color32(229, 72, 77, 255)), RowBorder, RowBorder, RowBorder, RowBorder)
        .Add(MyClub, RowMarker(new Color32(58, 141, 255, 255)), RowBorder, RowBorder, RowBorder, RowBorder)
        .Add(StatePromotion, Banner(new Color32(48, 194, 106, 255)), BannerBorder, BannerBorder, BannerBorder, BannerBorder)
        .Add(StateRelegation, Banner(new Color32(229, 72, 77, 255)), BannerBorder, BannerBorder, BannerBorder, BannerBorder)
        .Add(StateStay, Banner(new Color32(58, 141, 255, 255)), BannerBorder, BannerBorder, BannerBorder, BannerBorder)
        .Build(Name);

    // A red ring with a lightning flash across it, see-through in the middle so the logo stays readable.
    private static PixelImage PressureOverlay()
    {
        var c = new Vector2(Logo / 2f);
        Vector2[] flash = [new(54f, 88f), new(34f, 44f), new(50f, 46f), new(40f, 8f), new(64f, 56f), new(48f, 54f)];
        var image = Paint(Logo, Logo, p =>
        {
            var ring = Edge(MathF.Abs(Vector2.Distance(p, c) - 42f) - 4f);
            return MathF.Max(ring, Polygon(p, flash));
        });
        return Tinted(image, new Color32(229, 72, 77, 255));
    }

    private static PixelImage RowMarker(Color32 colour)
    {
        var image = Paint(Row, Row, p => p.X < 6f ? 1f : 0.18f);
        return Tinted(image, colour);
    }

    private static PixelImage Banner(Color32 colour)
    {
        const int size = 2 * BannerBorder + 8;
        var image = Paint(size, size, p => Edge(RoundedBox(p, new Vector2(size / 2f), new Vector2(size / 2f - 1f), BannerBorder - 4f)));
        return Tinted(image, colour);
    }

    private static PixelImage Tinted(PixelImage image, Color32 colour) =>
        Map(image, pixel => new Color32(colour.R, colour.G, colour.B, pixel.A));

    /// <summary>Changes every pixel of a picture in place.</summary>
    internal static PixelImage Map(PixelImage image, Func<Color32, Color32> change)
    {
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                image.SetPixel(x, y, change(image.GetPixel(x, y)));
            }
        }

        return image;
    }
}
