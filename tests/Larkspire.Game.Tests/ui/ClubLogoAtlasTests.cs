/*
 * Checks the painted club logo atlas against the logo names in the backend's configuration, and
 * then its own sprites for the right names and for pictures that all differ. Both tests work on
 * what ClubLogoAtlas.Build returns and need no UI scene.
 */
using System.Text.Json;
using com.quorvane.larkspire.ui;

namespace Larkspire.Game.Tests.ui;

public sealed class ClubLogoAtlasTests
{
    [Fact]
    public void EveryLogoNameTheBackendConfiguresIsASpriteOfTheLogoAtlas()
    {
        var atlas = ClubLogoAtlas.Build();
        // The configuration is read from the test's output folder, so the build has to copy it
        // there; if it is absent, the read throws before any assertion.
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties", "npcConfiguration.json")));
        var names = document.RootElement.GetProperty("possibleNpcLogos").EnumerateArray().Select(name => name.GetString()!).ToList();

        Assert.True(names.Count >= 20, $"{names.Count} logo names");
        Assert.Equal(names.Count, names.Distinct().Count());
        // A configured name has the form atlas/sprite. A name without a slash has no second part
        // and fails as well.
        Assert.All(names, name =>
        {
            var parts = name.Split('/');
            Assert.Equal(ClubLogoAtlas.Name, parts[0]);
            Assert.True(atlas.Contains(parts[1]), name);
        });
    }

    [Fact]
    public void TheAtlasHoldsEveryOutlineWithEveryEmblemEachPaintedApart()
    {
        var atlas = ClubLogoAtlas.Build();

        Assert.Equal(ClubLogoAtlas.Name, atlas.Name);
        Assert.Equal(ClubLogoAtlas.SpriteNames, atlas.Sprites.Select(sprite => sprite.Name));
        // Each sprite's RGBA bytes become one hash, so two sprites with equal pixels fall together
        // under Distinct and the count drops below 24.
        var pictures = atlas.Sprites.Select(sprite =>
        {
            // Sprite rectangles count rows from the top; the picture stores its bottom row first.
            var pixels = new List<byte>();
            for (var y = sprite.Y; y < sprite.Y + sprite.Height; y++)
            {
                for (var x = sprite.X; x < sprite.X + sprite.Width; x++)
                {
                    var colour = atlas.Image!.GetPixel(x, atlas.Height - 1 - y);
                    pixels.AddRange([colour.R, colour.G, colour.B, colour.A]);
                }
            }
            return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(pixels.ToArray()));
        }).ToList();
        Assert.Equal(24, pictures.Distinct().Count());
    }
}
