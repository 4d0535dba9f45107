/*
 * Checks the shape a filled sprite is drawn in, and which part of the atlas picture shows at each
 * of its corners. Ring builds a sprite from a small atlas, a frame is run, and Outline turns the
 * drawn quads back into points of the unit square. Those points are compared in order with the
 * text of each case, which Point parses. The texture coordinates are then worked out from the
 * sprite's region in the atlas.
 */
using System.Globalization;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

/// <summary>Filled sprites on a 100 × 100 widget at the screen's centre: the outline drawn, and the picture under it.</summary>
public class SpriteFillTests
{
    // Points of the unit square (x right, y up): the fan's centre first, then the outline clockwise (or counter-clockwise).
    public static TheoryData<UiSpriteFillDirection, float, bool, string> Cases => new()
    {
        { UiSpriteFillDirection.Radial360, 0.125f, false, "0.5 0.5, 0.5 1, 1 1" },
        { UiSpriteFillDirection.Radial360, 0.25f, false, "0.5 0.5, 0.5 1, 1 1, 1 0.5" },
        { UiSpriteFillDirection.Radial360, 0.5f, false, "0.5 0.5, 0.5 1, 1 1, 1 0, 0.5 0" },
        { UiSpriteFillDirection.Radial360, 0.125f, true, "0.5 0.5, 0.5 1, 0 1" },
        { UiSpriteFillDirection.Radial360, 0.75f, true, "0.5 0.5, 0.5 1, 0 1, 0 0, 1 0, 1 0.5" },
        { UiSpriteFillDirection.Radial360, 1f, false, "0.5 0.5, 0.5 1, 1 1, 1 0, 0 0, 0 1" },
        { UiSpriteFillDirection.Radial360, 0f, false, "" },
        { UiSpriteFillDirection.Radial90, 0.25f, false, "0 0, 0 1, 0.41421 1" },
        { UiSpriteFillDirection.Radial90, 0.5f, false, "0 0, 0 1, 1 1" },
        { UiSpriteFillDirection.Radial90, 0.5f, true, "0 0, 1 0, 1 1" },
        { UiSpriteFillDirection.Radial90, 1f, false, "0 0, 0 1, 1 1, 1 0" },
        { UiSpriteFillDirection.Radial180, 0.5f, false, "0.5 0, 0 0, 0 1, 0.5 1" },
        { UiSpriteFillDirection.Radial180, 0.25f, true, "0.5 0, 1 0, 1 0.5" },
        { UiSpriteFillDirection.Radial180, 1f, false, "0.5 0, 0 0, 0 1, 1 1, 1 0" },
        { UiSpriteFillDirection.Radial180, 0f, true, "" },
        { UiSpriteFillDirection.Horizontal, 0.25f, false, "0 0, 0 1, 0.25 1, 0.25 0" },
        { UiSpriteFillDirection.Vertical, 0.25f, true, "0 0.75, 0 1, 1 1, 1 0.75" },
    };

    /// <summary>
    /// The amount is a share of the sweep that the direction allows. Radial90 at 0.25 turns 22.5
    /// degrees away from the left edge around the bottom-left corner, and meets the top edge at
    /// tan(22.5°) = 0.41421. Radial360 at 0.125 turns 45 degrees from straight up and ends exactly
    /// in a corner, (1, 1), or (0, 1) when inverted.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void AFillDrawsItsOutlineAndCutsThePictureUnderIt(UiSpriteFillDirection direction, float amount, bool invert, string expected)
    {
        using var ui = new UiFixture();
        var (sprite, region) = Ring(ui, direction, amount, invert, UiSpriteFlip.Nothing);

        ui.Frame();

        var unit = Outline(ui).ToList();
        // An empty case means that nothing is drawn. It needs its own branch, because splitting an
        // empty string gives one empty part, which Point cannot parse.
        var points = expected.Length == 0 ? [] : expected.Split(", ").Select(Point).ToArray();
        // Equal counts are checked first, so the loop can index both lists by the same i.
        Assert.Equal(points.Length, unit.Count);
        for (var i = 0; i < points.Length; i++)
        {
            Assert.Equal(points[i].X, unit[i].Position.X, 0.001f);
            Assert.Equal(points[i].Y, unit[i].Position.Y, 0.001f);

            // Cut, not squeezed: each corner shows the picture's own point there (rows counted from the atlas's top).
            var atlas = sprite.Atlas!;
            Assert.Equal((region.X + points[i].X * region.Width) / atlas.Width, unit[i].Uv.X, 0.0001f);
            // Unit y runs up while atlas rows run down, hence 1 - y: a point at the top (y = 1)
            // maps to region.Y, one at the bottom to region.Y + 16 for the 16-pixel ring.
            Assert.Equal((region.Y + (1f - points[i].Y) * region.Height) / atlas.Height, unit[i].Uv.Y, 0.0001f);
        }
    }

    /// <summary>
    /// A quarter fill covers the top-right quadrant, flipped or not. With the flip, its corner at
    /// (1, 1) shows the picture's top-left pixel corner, so the expected coordinate is region.X and
    /// not region.X + region.Width.
    /// </summary>
    [Fact]
    public void AFlippedRadialFillMirrorsThePictureUnderTheSameOutline()
    {
        using var ui = new UiFixture();
        var (sprite, region) = Ring(ui, UiSpriteFillDirection.Radial360, 0.25f, false, UiSpriteFlip.Horizontally);

        ui.Frame();

        var atlas = sprite.Atlas!;
        // The exact comparison with (1, 1) works because Outline rounds its positions.
        var topRight = Outline(ui).Single(p => p.Position == new Vector2(1f, 1f));
        Assert.Equal(region.X / (float)atlas.Width, topRight.Uv.X, 0.0001f);
        Assert.Equal(region.Y / (float)atlas.Height, topRight.Uv.Y, 0.0001f);
    }

    private static (UiSprite Sprite, UiSpriteData Region) Ring(UiFixture ui, UiSpriteFillDirection direction, float amount, bool invert, UiSpriteFlip flip)
    {
        var builder = new UiAtlasBuilder();
        // The second picture means that the ring does not have the atlas to itself, so coordinates
        // computed for the whole atlas would not pass for the region's.
        builder.Add("Spacer", new PixelImage(6, 6));
        builder.Add("Ring", new PixelImage(16, 16));
        var sprite = ui.Add<UiSprite>("Ring");
        sprite.Atlas = builder.Build("Rings");
        sprite.SpriteName = "Ring";
        sprite.Type = UiSpriteType.Filled;
        sprite.FillDirection = direction;
        sprite.FillAmount = amount;
        sprite.Invert = invert;
        sprite.Flip = flip;
        sprite.SetDimensions(100, 100);
        // The region is looked up through the atlas and the sprite name, so it is read after both
        // are set.
        return (sprite, sprite.Sprite!);
    }

    // The distinct corners of every quad drawn, in drawing order, back in the widget's unit square.
    private static IEnumerable<(Vector2 Position, Vector2 Uv)> Outline(UiFixture ui)
    {
        // Neighbouring quads share corners, and a repeated one is skipped. Only the texture
        // coordinate of its first appearance is returned. The method is lazy and reads
        // LastDrawList while it is enumerated, so callers consume it before running another frame.
        var seen = new List<Vector2>();
        foreach (var command in ui.Root.LastDrawList)
        {
            for (var i = 0; i < 4; i++)
            {
                // The widget covers 910 to 1010 by 490 to 590 in the window, so a corner at (1010,
                // 540) becomes (1, 0.5). Rounding to five places lets shared corners compare equal
                // despite float noise.
                var unit = new Vector2(MathF.Round((command.Corners[i].X - 910f) / 100f, 5), MathF.Round((command.Corners[i].Y - 490f) / 100f, 5));
                if (!seen.Contains(unit))
                {
                    seen.Add(unit);
                    yield return (unit, command.UvCorners[i]);
                }
            }
        }
    }

    private static Vector2 Point(string text)
    {
        var parts = text.Split(' ');
        // The invariant culture keeps "0.5" readable on machines that use a decimal comma.
        return new Vector2(float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
