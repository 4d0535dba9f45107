/*
 * Checks the atlases behind the club renderers by reading their sprites and pixels directly. The
 * computer-club logos must match their declared names and all look different, while the marker
 * atlas must contain each name the code refers to.
 */
using com.quorvane.larkspire.ui;

namespace Larkspire.Game.Tests.ui;

/// <summary>The art the club renderers draw with: computer-club logos and the club and row markers.</summary>
public sealed class ClubMarkerArtTests
{
    [Fact]
    public void TheComputerClubAtlasHoldsAFewDozenDifferentLogos()
    {
        var atlas = NpcClubLogoAtlas.Build();

        Assert.Equal(NpcClubLogoAtlas.SpriteNames, atlas.Sprites.Select(sprite => sprite.Name));
        var pictures = atlas.Sprites.Select(sprite =>
        {
            var pixels = new List<byte>();
            for (var y = sprite.Y; y < sprite.Y + sprite.Height; y++)
            {
                for (var x = sprite.X; x < sprite.X + sprite.Width; x++)
                {
                    // Sprite rows count from the top but picture rows from the bottom, hence the
                    // flip: in an atlas 256 high, sprite row 0 is picture row 255.
                    var colour = atlas.Image!.GetPixel(x, atlas.Height - 1 - y);
                    pixels.AddRange([colour.R, colour.G, colour.B, colour.A]);
                }
            }

            // The whole pixel data serves as the key, so two logos count as one only when every
            // byte agrees.
            return Convert.ToBase64String([.. pixels]);
        }).ToList();
        Assert.Equal(NpcClubLogoAtlas.Count, pictures.Distinct().Count());
    }

    [Fact]
    public void TheMarkerAtlasHoldsTheOverlayTheChampionAndTheThreeRowMarkers()
    {
        var atlas = ClubMarkerAtlas.Build();

        Assert.All(
            [ClubMarkerAtlas.Pressure, ClubMarkerAtlas.Champion, ClubMarkerAtlas.Promotion, ClubMarkerAtlas.Relegation, ClubMarkerAtlas.MyClub],
            name => Assert.True(atlas.Contains(name), name));
        Assert.True(atlas.GetSprite(ClubMarkerAtlas.Promotion)!.HasBorder);
    }
}
