/*
 * Checks how sprites are packed into an atlas and how a sprite widget turns them into quads. Pack
 * builds a small three-sprite atlas from plain coloured images, which the packing tests inspect
 * directly. The drawing tests assign an atlas to a widget, run a frame and measure the quads in
 * the root's LastDrawList, so a frame must run after a change before the list is read.
 */
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class AtlasTests
{
    private static UiAtlas Pack()
    {
        var builder = new UiAtlasBuilder();
        builder.Add("Small", Filled(8, 8, new Color32(255, 0, 0, 255)));
        builder.Add("Tall", Filled(10, 30, new Color32(0, 255, 0, 255)));
        // The four trailing numbers are the borders, all 8 here, which makes this the one sprite
        // of the three that can be sliced.
        builder.Add("Panel", Filled(24, 24, new Color32(0, 0, 255, 255)), 8, 8, 8, 8);
        return builder.Build("Style");
    }

    private static PixelImage Filled(int width, int height, Color32 colour)
    {
        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                image.SetPixel(x, y, colour);
            }
        }

        return image;
    }

    [Fact]
    public void PackingIsDeterministicKeepsInsertionOrderAndPadsEverySprite()
    {
        var first = Pack();
        var second = Pack();

        Assert.Equal(first.Sprites, second.Sprites);
        Assert.Equal(["Small", "Tall", "Panel"], first.Sprites.Select(s => s.Name));
        var rects = first.Sprites.Select(s => (s.X, s.Y, s.Width, s.Height)).ToArray();
        // Compares each pair once. Two sprites are apart when, on at least one axis, one ends
        // Padding or more before the other begins, so four alternatives cover left, right, above
        // and below.
        for (var i = 0; i < rects.Length; i++)
        {
            for (var j = i + 1; j < rects.Length; j++)
            {
                var (a, b) = (rects[i], rects[j]);
                var apart = a.X + a.Width + UiAtlasBuilder.Padding <= b.X || b.X + b.Width + UiAtlasBuilder.Padding <= a.X
                    || a.Y + a.Height + UiAtlasBuilder.Padding <= b.Y || b.Y + b.Height + UiAtlasBuilder.Padding <= a.Y;
                Assert.True(apart, $"{first.Sprites[i].Name} and {first.Sprites[j].Name} overlap or touch");
            }
        }
    }

    [Fact]
    public void PixelsLandAtTheSpritesPlaceCountedFromTheTopAndNamesAreCaseSensitive()
    {
        var atlas = Pack();
        var tall = atlas.GetSprite("Tall")!;

        // Sprite places count rows from the top while GetPixel counts them from the bottom, hence
        // the subtraction from Height - 1. The added 1 samples a pixel just inside the sprite's
        // corner.
        var pixel = atlas.Image!.GetPixel(tall.X + 1, atlas.Height - 1 - (tall.Y + 1));

        Assert.Equal(new Color32(0, 255, 0, 255), pixel);
        Assert.Null(atlas.GetSprite("tall"));
        Assert.Equal(8, atlas.GetSprite("Panel")!.BorderTop);
    }

    [Fact]
    public void ASlicedSpriteKeepsItsBordersAndShrinksThemWhenTooSmall()
    {
        using var ui = new UiFixture();
        var sprite = ui.Add<UiSprite>("Frame");
        sprite.Atlas = Pack();
        sprite.SpriteName = "Panel";
        sprite.Type = UiSpriteType.Sliced;
        sprite.SetDimensions(200, 100);
        ui.Frame();
        var quads = ui.Root.LastDrawList;
        Assert.Equal(9, quads.Count);
        Assert.Equal(8f, quads[0].Bounds.Width, 0.01f);
        // The middle column takes what the borders leave: 200 - 8 - 8 = 184.
        Assert.Equal(184f, quads[1].Bounds.Width, 0.01f);

        sprite.SetDimensions(8, 100);
        ui.Frame();

        // Two borders of 8 need 16 but only 8 is available, so each shrinks to half, 4.
        Assert.Equal(4f, ui.Root.LastDrawList[0].Bounds.Width, 0.01f);
    }

    [Theory]
    [InlineData(UiSpriteFlip.Horizontally)]
    [InlineData(UiSpriteFlip.Both)]
    public void AFlippedSlicedSpriteMirrorsItsBordersAcrossTheWidget(UiSpriteFlip flip)
    {
        using var ui = new UiFixture();
        var builder = new UiAtlasBuilder();
        // Unequal side borders, 8 and 2, make a mirrored layout distinguishable from an unmirrored
        // one.
        builder.Add("Tab", Filled(24, 24, new Color32(0, 0, 255, 255)), 8, 2, 0, 0);
        var atlas = builder.Build("Style");
        var tab = atlas.GetSprite("Tab")!;
        var sprite = ui.Add<UiSprite>("Tab");
        sprite.Atlas = atlas;
        sprite.SpriteName = "Tab";
        sprite.Type = UiSpriteType.Sliced;
        sprite.Flip = flip;
        sprite.SetDimensions(200, 100);
        ui.Frame();

        // The top and bottom borders are 0, so the height filter leaves just the middle row,
        // sorted from left to right.
        var row = ui.Root.LastDrawList.Where(q => q.Bounds.Height > 1f).OrderBy(q => q.Bounds.X).ToArray();
        // Unflipped the columns would be 8, 190 and 2; mirroring swaps the outer ones, and 200 - 8
        // - 2 leaves 190.
        Assert.Equal([2f, 190f, 8f], row.Select(q => MathF.Round(q.Bounds.Width, 2)));
        var leftmost = row[0].Uv;
        // The leftmost column samples from the sprite's right edge backwards, so its texture width
        // is negative: 2 pixels as a fraction of the atlas width.
        Assert.Equal((tab.X + tab.Width) / (float)atlas.Width, leftmost.X, 0.0001f);
        Assert.Equal(-2f / atlas.Width, leftmost.Width, 0.0001f);
    }

    [Fact]
    public void AnUnknownSpriteOrNoAtlasDrawsNothing()
    {
        using var ui = new UiFixture();
        var sprite = ui.Add<UiSprite>("Icon");
        ui.Frame();
        sprite.Atlas = Pack();
        sprite.SpriteName = "Missing";
        ui.Frame();

        Assert.Empty(ui.Root.LastDrawList);
    }

    [Fact]
    public void TheStyleAtlasHoldsEverySpriteOfTheKitWithSlicedFrames()
    {
        var atlas = UiStyleAtlas.Build();

        // An exact count, so adding a sprite to the kit or removing one means changing this
        // number.
        Assert.Equal(18, atlas.Sprites.Count);
        Assert.True(atlas.Width <= UiAtlasBuilder.MaxSize && atlas.Height <= UiAtlasBuilder.MaxSize);
        Assert.True(atlas.GetSprite(UiStyleAtlas.Rounded20)!.HasBorder);
        Assert.False(atlas.GetSprite(UiStyleAtlas.Star)!.HasBorder);
    }
}
