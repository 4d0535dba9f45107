/*
 * Checks how PixelImage reads PNG and JPEG pictures and writes PNG. Row order matters throughout:
 * PixelImage counts row 0 from the bottom, while the files store the top row first, so decoding
 * and encoding both have to flip. The encoder is also checked with raylib's decoder, because a
 * round trip alone would pass if both directions made the same mistake. A load that fails must
 * leave the image as it was.
 */
namespace Larkspire.Engine.Tests;

public sealed class ImageCodecTests : IDisposable
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 255);
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_PNG_decodes_with_row_0_at_the_bottom()
    {
        // Top row red, the two rows below blue, as the file stores them.
        var png = PngFixture.Rgba(2, 3, (_, row) => row == 0 ? Red : Blue);
        // The starting size differs from the picture's, so the test also shows that LoadImage
        // takes over the new size.
        var image = new PixelImage(2, 2);

        Assert.True(image.LoadImage(png));

        Assert.Equal((2, 3), (image.Width, image.Height));
        Assert.Equal(Blue, image.GetPixel(0, 0));
        Assert.Equal(Blue, image.GetPixel(1, 1));
        // File row 0 of 3 becomes y = 3 - 1 - 0 = 2, so the red row is the highest one.
        Assert.Equal(Red, image.GetPixel(1, 2));
    }

    [Fact]
    public void PNG_encode_and_decode_round_trip_an_asymmetric_pattern()
    {
        var image = new PixelImage(5, 3);
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 5; x++)
            {
                // The pattern changes along both axes and in all four channels, so a flip, swapped
                // axes or lost alpha would show. Pixel (4, 2), for example, is (200, 200, 6, 247).
                image.SetPixel(x, y, new Color32((byte)(x * 50), (byte)(y * 100), (byte)(x + y), (byte)(255 - x * y)));
            }
        }

        var decoded = new PixelImage(1, 1);
        Assert.True(decoded.LoadImage(image.EncodeToPng()));

        Assert.Equal((5, 3), (decoded.Width, decoded.Height));
        Assert.Equal(image.Pixels, decoded.Pixels);
    }

    [Fact]
    public void The_encoded_PNG_stores_the_top_row_first()
    {
        var image = new PixelImage(1, 2);
        image.SetPixel(0, 0, Blue);
        image.SetPixel(0, 1, Red);
        var png = image.EncodeToPng();

        var raylibImage = Raylib_cs.Raylib.LoadImageFromMemory(".png", png);
        try
        {
            // Raylib counts rows from the top, so its row 0 is y = 1 here, the red pixel.
            var top = Raylib_cs.Raylib.GetImageColor(raylibImage, 0, 0);
            Assert.Equal((255, 0, 0), (top.R, top.G, top.B));
        }
        finally
        {
            // Raylib holds the pixels in native memory that the garbage collector does not free,
            // so they are released even when the assertion fails.
            Raylib_cs.Raylib.UnloadImage(raylibImage);
        }
    }

    [Fact]
    public void A_JPEG_decodes_with_its_colours_and_orientation()
    {
        // The upper 8 rows of the file are red, which are y = 8 to 15 once decoded.
        var png = PngFixture.Rgba(16, 16, (_, row) => row < 8 ? Red : Blue);
        var path = folder.Combine("picture.jpg");
        var raylibImage = Raylib_cs.Raylib.LoadImageFromMemory(".png", png);
        try
        {
            Assert.True(Raylib_cs.Raylib.ExportImage(raylibImage, path));
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(raylibImage);
        }

        var image = new PixelImage(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(path)));

        Assert.Equal((16, 16), (image.Width, image.Height));
        // JPEG is lossy, so the colours are checked within wide limits and at rows 2 and 13, well
        // away from the border between the halves.
        var bottom = image.GetPixel(4, 2);
        var top = image.GetPixel(4, 13);
        Assert.True(bottom.B > 200 && bottom.R < 60, $"bottom {bottom}");
        Assert.True(top.R > 200 && top.B < 60, $"top {top}");
    }

    /// <summary>
    /// In order: no bytes, plain text, a PNG that ends inside its header, a valid PNG cut after 40
    /// bytes, a JPEG start followed by junk, and two PNG headers whose width or height is too
    /// large.
    /// </summary>
    public static TheoryData<byte[]> NotPictures => new()
    {
        Array.Empty<byte>(),
        "hello, this is not a picture"u8.ToArray(),
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 },
        PngFixture.Rgba(4, 4, (_, _) => new Color32(1, 2, 3, 4))[..40],
        new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 16, 1, 2, 3 },
        PngFixture.HeaderOnly(8193, 10),
        PngFixture.HeaderOnly(10, 100_000),
    };

    [Theory]
    [MemberData(nameof(NotPictures))]
    public void LoadImage_returns_false_and_leaves_the_image_for_garbage_broken_or_oversized_pictures(byte[] bytes)
    {
        var image = new PixelImage(2, 2);
        // One marked pixel shows that a failed load changes neither the size nor the content.
        image.SetPixel(1, 1, Red);

        Assert.False(image.LoadImage(bytes));

        Assert.Equal((2, 2), (image.Width, image.Height));
        Assert.Equal(Red, image.GetPixel(1, 1));
    }

    /// <summary>
    /// The constructor throws for a width of 8193, whereas LoadImage answers a picture of that
    /// width with false.
    /// </summary>
    [Fact]
    public void Images_refuse_sizes_beyond_the_limit() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new PixelImage(8193, 1));
}
