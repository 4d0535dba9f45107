using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Ui.UiShapePainter;

namespace com.quorvane.larkspire.ui;

/// <summary>
/// Club logos drawn from shapes at start-up: every outline with every emblem, named "outline_emblem". A club's
/// logo name is this atlas's name, a slash and one of these sprite names.
/// </summary>
public static class ClubLogoAtlas
{
    public const string Name = "ClubLogos";
    public const int Size = 96;

    public static readonly IReadOnlyList<string> Outlines = ["shield", "round", "diamond", "banner"];
    public static readonly IReadOnlyList<string> Emblems = ["star", "ball", "chevron", "cross", "bars", "crown"];

    private static readonly Color32 Body = new(72, 78, 92, 255);
    private static readonly Color32 Rim = new(200, 204, 212, 255);
    private static readonly Color32 Emblem = new(255, 255, 255, 255);

    /// <summary>The sprite names in atlas order.</summary>
    public static IEnumerable<string> SpriteNames => Outlines.SelectMany(outline => Emblems.Select(emblem => outline + "_" + emblem));

    /// <summary>"ClubLogos/shield_star" and the like, as clubs name their logos.</summary>
    public static IEnumerable<string> LogoNames => SpriteNames.Select(sprite => Name + "/" + sprite);

    private static readonly Lazy<UiAtlas> Painted = new(PaintAtlas);

    /// <summary>The atlas, painted once per process and shared by every screen that shows it.</summary>
    public static UiAtlas Build() => Painted.Value;

    private static UiAtlas PaintAtlas()
    {
        var builder = new UiAtlasBuilder();
        foreach (var sprite in SpriteNames)
        {
            var parts = sprite.Split('_');
            builder.Add(sprite, Logo(OutlineDistance(parts[0]), EmblemCoverage(parts[1])));
        }

        return builder.Build(Name);
    }

    /// <summary>
    /// One logo's picture by its sprite name ("shield_star"), for the kits' club logos: a copy of the atlas's sprite,
    /// which is painted once, so a kit shows the very picture of the atlas.
    /// </summary>
    public static PixelImage Paint(string spriteName)
    {
        var atlas = Build();
        if (atlas.GetSprite(spriteName) is not { } sprite)
        {
            throw new KeyNotFoundException($"No club logo is painted under '{spriteName}'.");
        }

        var picture = new PixelImage(sprite.Width, sprite.Height);
        var rowBytes = sprite.Width * PixelImage.BytesPerPixel;
        for (var row = 0; row < sprite.Height; row++)
        {
            // Sprite rectangles count rows from the top; pictures store their bottom row first.
            var atlasRow = atlas.Height - 1 - (sprite.Y + sprite.Height - 1 - row);
            Buffer.BlockCopy(atlas.Image!.Pixels, ((atlasRow * atlas.Width) + sprite.X) * PixelImage.BytesPerPixel, picture.Pixels, row * rowBytes, rowBytes);
        }

        return picture;
    }

    private static PixelImage Logo(Func<Vector2, float> outline, Func<Vector2, float> emblem)
    {
        var image = new PixelImage(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d = outline(p);
                var shape = Edge(d);
                var inner = Edge(d + 5f);
                var colour = Mix(Rim, Body, inner);
                colour = Mix(colour, Emblem, Math.Clamp(emblem(p), 0f, 1f) * inner);
                colour.A = (byte)MathF.Round(shape * 255f);
                image.SetPixel(x, y, colour);
            }
        }

        return image;
    }

    private static Color32 Mix(Color32 from, Color32 to, float t) => new(
        (byte)MathF.Round(from.R + (to.R - from.R) * t),
        (byte)MathF.Round(from.G + (to.G - from.G) * t),
        (byte)MathF.Round(from.B + (to.B - from.B) * t),
        255);

    /// <summary>Signed distance to the outline in pixels, negative inside.</summary>
    private static Func<Vector2, float> OutlineDistance(string outline)
    {
        var c = new Vector2(Size / 2f);
        return outline switch
        {
            "round" => p => Vector2.Distance(p, c) - 44f,
            "diamond" => p => Convex(p, [new(48f, 4f), new(92f, 48f), new(48f, 92f), new(4f, 48f)]),
            "banner" => p => RoundedBox(p, c, new Vector2(36f, 44f), 10f),
            // y grows upwards: the shield's point is at the bottom.
            _ => p => Convex(p, [new(10f, 90f), new(10f, 46f), new(48f, 4f), new(86f, 46f), new(86f, 90f)]),
        };
    }

    /// <summary>Distance to a convex polygon given anticlockwise: the largest distance outside any of its edges.</summary>
    private static float Convex(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        var d = float.MinValue;
        for (var i = 0; i < corners.Length; i++)
        {
            var edge = corners[(i + 1) % corners.Length] - corners[i];
            var outward = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            d = MathF.Max(d, Vector2.Dot(p - corners[i], outward));
        }

        return d;
    }

    private static Func<Vector2, float> StarCoverage(Vector2[] corners) => p => Polygon(p, corners);

    private static Func<Vector2, float> EmblemCoverage(string emblem)
    {
        var c = new Vector2(Size / 2f, Size / 2f + 4f);
        return emblem switch
        {
            "ball" => p => Edge(Vector2.Distance(p, c) - 18f) - Edge(Vector2.Distance(p, c) - 8f) * 0.6f,
            "chevron" => p => Edge(Polyline(p, 9f, c + new Vector2(-20f, 10f), c + new Vector2(0f, -10f), c + new Vector2(20f, 10f))),
            "cross" => p => Edge(MathF.Min(Segment(p, c + new Vector2(0f, -22f), c + new Vector2(0f, 22f), 10f), Segment(p, c + new Vector2(-22f, 0f), c + new Vector2(22f, 0f), 10f))),
            "bars" => p => Edge(MathF.Min(MathF.Min(Segment(p, c + new Vector2(-14f, -20f), c + new Vector2(-14f, 20f), 8f), Segment(p, c + new Vector2(0f, -20f), c + new Vector2(0f, 20f), 8f)), Segment(p, c + new Vector2(14f, -20f), c + new Vector2(14f, 20f), 8f))),
            "crown" => p => Polygon(p, [c + new Vector2(-22f, -14f), c + new Vector2(22f, -14f), c + new Vector2(22f, 14f), c + new Vector2(11f, 2f), c + new Vector2(0f, 18f), c + new Vector2(-11f, 2f), c + new Vector2(-22f, 14f)]),
            _ => StarCoverage(StarPoints(c, 22f, 9f)),
        };
    }
}
