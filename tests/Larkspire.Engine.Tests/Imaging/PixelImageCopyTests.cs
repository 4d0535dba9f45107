/*
 * Checks PixelImage.CopyFrom, which copies a rectangle of raw pixel bytes into an image. Source
 * builds bytes whose colours tell their own position, and Filled gives a destination of one known
 * colour, so each assertion can tell copied, cleared and untouched pixels apart. The tests cover
 * both row orders of the source, a rectangle that reaches past the source and one that reaches
 * past the destination.
 */
using Larkspire.Engine;

namespace Larkspire.Engine.Tests.Imaging;

public sealed class PixelImageCopyTests
{
    // A 4 x 3 source whose pixel (x, y), counted in its own row order, has red x and green y.
    private static byte[] Source(int width = 4, int height = 3)
    {
        var bytes = new byte[width * height * PixelImage.BytesPerPixel];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var offset = (y * width + x) * PixelImage.BytesPerPixel;
                // Adding 10 and 20 keeps the copied values apart from 0 and from the filler 7.
                // Pixel (1, 1) becomes (11, 21, 0, 255), with blue left at zero.
                bytes[offset] = (byte)(x + 10);
                bytes[offset + 1] = (byte)(y + 20);
                bytes[offset + 3] = 255;
            }
        }

        return bytes;
    }

    private static PixelImage Filled(int width, int height)
    {
        var image = new PixelImage(width, height);
        // Each byte is 7, alpha included, so an untouched pixel reads (7, 7, 7, 7).
        Array.Fill(image.Pixels, (byte)7);
        return image;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rectangle_lands_at_the_destination_with_its_rows_in_bottom_first_order(bool topFirst)
    {
        var image = Filled(5, 5);

        // The rectangle takes columns 1 and 2 and rows 1 and 2, counted from the bottom, and puts
        // them at columns 2 and 3 and rows 3 and 4.
        image.CopyFrom(Source(), 4, 3, topFirst, new PixelRect(1, 1, 2, 2), 2, 3);

        // Source row 1 is the second row from the bottom when bottom first, the second from the top (row 1 of 3) when top first.
        var bottomRow = topFirst ? 3 - 1 - 1 : 1;
        // Bottom first, the copied greens are 21 and above it 22. Top first, the upper row is 3 -
        // 1 - 2 = 0, so they are 21 and above it 20.
        var upperRow = topFirst ? 3 - 1 - 2 : 2;
        Assert.Equal(new Color32(11, (byte)(20 + bottomRow), 0, 255), image.GetPixel(2, 3));
        Assert.Equal(new Color32(12, (byte)(20 + bottomRow), 0, 255), image.GetPixel(3, 3));
        Assert.Equal(new Color32(11, (byte)(20 + upperRow), 0, 255), image.GetPixel(2, 4));
        // These three lie just left of, right of and below the target area and must keep the
        // filler.
        Assert.Equal(new Color32(7, 7, 7, 7), image.GetPixel(1, 3));
        Assert.Equal(new Color32(7, 7, 7, 7), image.GetPixel(4, 4));
        Assert.Equal(new Color32(7, 7, 7, 7), image.GetPixel(2, 2));
    }

    [Fact]
    public void The_part_of_the_rectangle_outside_the_source_comes_out_transparent_black()
    {
        var image = Filled(4, 4);

        // The rectangle spans columns 2 to 4 and rows 1 to 3, but the source ends at column 3 and
        // row 2. The part beyond it is written as zeros, not skipped, while (3, 3) lies outside
        // the rectangle and keeps its filler.
        image.CopyFrom(Source(), 4, 3, topFirst: false, new PixelRect(2, 1, 3, 3), 0, 0);

        Assert.Equal(new Color32(12, 21, 0, 255), image.GetPixel(0, 0));
        Assert.Equal(new Color32(13, 22, 0, 255), image.GetPixel(1, 1));
        Assert.Equal(new Color32(0, 0, 0, 0), image.GetPixel(2, 0));
        Assert.Equal(new Color32(0, 0, 0, 0), image.GetPixel(0, 2));
        Assert.Equal(new Color32(7, 7, 7, 7), image.GetPixel(3, 3));
    }

    [Fact]
    public void Nothing_is_written_outside_the_destination()
    {
        var image = Filled(3, 3);

        // Placed at (1, 1) in a 3 x 3 image, just 2 x 2 of the 4 x 3 rectangle fits, and the rest
        // is dropped without an exception.
        image.CopyFrom(Source(), 4, 3, topFirst: false, new PixelRect(0, 0, 4, 3), 1, 1);

        Assert.Equal(new Color32(10, 20, 0, 255), image.GetPixel(1, 1));
        Assert.Equal(new Color32(11, 21, 0, 255), image.GetPixel(2, 2));
        // This pixel follows the end of row 1 in memory, so a copy that did not clip its columns
        // would spill into it.
        Assert.Equal(new Color32(7, 7, 7, 7), image.GetPixel(0, 2));
        Assert.Equal(new Color32(7, 7, 7, 7), image.GetPixel(2, 0));
    }
}
