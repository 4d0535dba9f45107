/*
 * Writes two plain pictures of equal size to one path in turn and reads the same pixel after each,
 * so a decode kept from the first file would show up as the wrong colour.
 */
using Larkspire.Desktop.Tests.Support;
using Raylib_cs;

namespace Larkspire.Desktop.Tests;

/// <summary>The screenshot reader keeps a decoded picture only while its file stays as it was.</summary>
public sealed class PictureTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void APictureWrittenAgainUnderTheSameNameIsReadAgain()
    {
        var path = folder["shot.png"];
        Write(path, Color.Red);
        var first = Picture.PixelAt(path, 3, 2);

        Write(path, Color.Blue);
        var second = Picture.PixelAt(path, 3, 2);

        Assert.Equal(((int)Color.Red.R, (int)Color.Red.G, (int)Color.Red.B), first);
        Assert.Equal(((int)Color.Blue.R, (int)Color.Blue.G, (int)Color.Blue.B), second);
        // The picture is 8 pixels wide, so x = 8 is the first column past its edge; it reads as
        // black instead of throwing.
        Assert.Equal((0, 0, 0), Picture.PixelAt(path, 8, 2));
    }

    private static void Write(string path, Color colour)
    {
        var image = Raylib.GenImageColor(8, 4, colour);
        try
        {
            Assert.True(Raylib.ExportImage(image, path));
        }
        finally
        {
            // The image is native memory, so it is freed even when the export assertion throws.
            Raylib.UnloadImage(image);
        }
    }
}
