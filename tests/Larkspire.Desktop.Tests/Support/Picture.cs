using Raylib_cs;

namespace Larkspire.Desktop.Tests.Support;

/// <summary>Reads a PNG on the CPU and tells how many colours it has.</summary>
internal static class Picture
{
    public static (int Width, int Height, int Colours) Read(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} is not a readable picture");
            var colours = new HashSet<(byte, byte, byte)>();
            unsafe
            {
                var pixels = Raylib.LoadImageColors(image);
                try
                {
                    for (var i = 0; i < image.Width * image.Height; i++)
                    {
                        colours.Add((pixels[i].R, pixels[i].G, pixels[i].B));
                    }
                }
                finally
                {
                    Raylib.UnloadImageColors(pixels);
                }
            }

            return (image.Width, image.Height, colours.Count);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
