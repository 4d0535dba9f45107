/*
 * Checks how sprites become drawn quads. One test derives the world bounds from rectangle, pivot
 * and pixels per unit; another steps a frame and reads the texture coordinates from the logged
 * draw; the last expects a bad rectangle to be refused on creation.
 */
using System.Numerics;

namespace Larkspire.Engine.Tests.Rendering;

public sealed class SpriteRendererTests
{
    [Fact]
    public void A_sprite_is_a_quad_sized_by_its_rectangle_around_its_pivot()
    {
        using var driver = new HeadlessEngine();
        var sheet = new Texture2D(200, 100);
        var renderer = new SceneObject("Striker").AddComponent<SpriteRenderer>();
        // Without a sprite the renderer has bounds of zero size.
        Assert.Equal(Vector3.Zero, renderer.Bounds.Size);

        renderer.Sprite = Sprite.Create(sheet, new Rect(100, 0, 100, 50), new Vector2(0.5f, 0f), 50f, "Kick");

        // 100 x 50 pixels at 50 pixels a unit give 2 x 1 units; the pivot at the middle of the
        // bottom edge puts x at −1 to 1 and y at 0 to 1.
        Assert.Equal(new Vector3(-1f, 0f, 0f), renderer.Bounds.Min);
        Assert.Equal(new Vector3(1f, 1f, 0f), renderer.Bounds.Max);
    }

    [Theory]
    [InlineData(false, false, 0.5f, 0f)]
    [InlineData(true, false, 1f, 0f)]
    [InlineData(false, true, 0.5f, 0.5f)]
    public void Flips_mirror_the_texture_coordinates(bool flipX, bool flipY, float u, float v)
    {
        using var driver = new HeadlessEngine();
        SceneBuilder.OrthographicCamera("Pitch");
        var renderer = new SceneObject("Player").AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(new Texture2D(200, 100), new Rect(100, 0, 100, 50), new Vector2(0.5f, 0.5f));
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;

        driver.Step();

        var draw = Assert.Single(driver.Renderer.FrameLog.Single().Draws);
        Assert.Equal("Player", draw.Source);
        Assert.Equal(BuiltInShaders.SpritesDefault, draw.Material.Shader.Name);
        // The rectangle covers u 0.5 to 1 and v 0 to 0.5 of the 200 x 100 sheet. A flip swaps the
        // ends of its own axis, so the first vertex goes from (0.5, 0) to u = 1 or v = 0.5.
        Assert.Equal(new Vector2(u, v), draw.Mesh.Uv[0]);
    }

    [Fact]
    public void A_rectangle_outside_the_texture_is_refused()
    {
        // Only the width is at fault: 5 + 10 passes the 10-pixel edge, while 5 + 2 fits.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(new Texture2D(10, 10), new Rect(5, 5, 10, 2), Vector2.Zero));
    }
}
