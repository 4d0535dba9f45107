/*
 * Checks a texture's pixel data and lifetime: loading an encoded picture, giving up readability,
 * and destruction. Only the destruction test creates an engine, because it needs a frame step to
 * complete the destroy.
 */
namespace Larkspire.Engine.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void Load_image_takes_the_pictures_size_and_refuses_garbage_unchanged()
    {
        var source = new PixelImage(3, 2);
        source.SetPixel(2, 0, new Color32(10, 20, 30, 255));
        var texture = new Texture2D(1, 1);

        Assert.True(texture.LoadImage(source.EncodeToPng()));
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.Equal(new Color32(10, 20, 30, 255), texture.GetPixel(2, 0));

        // Bytes that are no picture are reported by the return value, not by an exception, and the
        // earlier size stays.
        Assert.False(texture.LoadImage([1, 2, 3, 4]));
        Assert.Equal((3, 2), (texture.Width, texture.Height));
    }

    [Fact]
    public void A_non_readable_texture_gives_no_png_and_refuses_pixel_access()
    {
        var texture = new Texture2D(2, 2);
        texture.Apply(makeNoLongerReadable: true);

        // The two refusals differ: encoding gives null, while reading a pixel throws.
        Assert.Null(texture.EncodeToPng());
        Assert.Throws<InvalidOperationException>(() => texture.GetPixel(0, 0));
    }

    [Fact]
    public void A_destroyed_texture_no_longer_exists()
    {
        using var driver = new HeadlessEngine();
        var texture = new Texture2D(2, 2, "Crest");

        EngineObject.Destroy(texture);
        // Destroy is deferred, so the texture exists until the step; from then on using it throws.
        Assert.True(EngineObject.Exists(texture));
        driver.Step();

        Assert.False(EngineObject.Exists(texture));
        Assert.Throws<MissingObjectException>(() => texture.Apply());
    }
}
