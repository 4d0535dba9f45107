using com.quorvane.larkspire.ui;

namespace Larkspire.Game.Tests.ui;

public sealed class TrophyAtlasTests
{
    // Points of the picture as it shows, from its top left, in the small picture's units.
    [Theory]
    [InlineData("Trophy_002_Large_Gold")]
    [InlineData("Trophy_003_Large_Gold")]
    public void ACupStandsOnItsPlinthWithTheStarsInItsBowl(string name)
    {
        var atlas = TrophyAtlas.BuildCups();
        var sprite = atlas.GetSprite(name)!;
        var s = sprite.Width / (float)TrophyAtlas.Size;
        // Sprite rectangles count rows from the top; the picture stores its bottom row first.
        byte Alpha(float x, float y) => atlas.Image!.GetPixel(sprite.X + (int)(x * s), atlas.Height - 1 - (sprite.Y + (int)(y * s))).A;

        Assert.Equal(255, Alpha(48 + 18, 80));
        Assert.Equal(0, Alpha(48 + 15, 62));
        Assert.Equal(0, Alpha(48, 34));
        Assert.Equal(255, Alpha(48, 62));
    }
}
