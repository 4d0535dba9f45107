using Raylib_cs;

namespace Larkspire.Desktop.Tests.Support;

/// <summary>Reads a PNG on the CPU: how many colours it has, and how much of an area differs from a colour.</summary>
internal static class Picture
{
    /// <summary>The colour of one pixel, rows counted from the top as the picture is stored.</summary>
    public static (int, int, int) PixelAt(string path, int x, int y)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var colour = Raylib.GetImageColor(image, x, y);
            return (colour.R, colour.G, colour.B);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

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

    /// <summary>The share of the pixels in [x0, x1) × [y0, y1) (rows from the top) whose colour is not <paramref name="background"/>.</summary>
    public static double ShareUnlike(string path, int x0, int y0, int x1, int y1, (int R, int G, int B) background) =>
        Share(path, x0, y0, x1, y1, colour => colour != background);

    /// <summary>The share of the pixels in [x0, x1) × [y0, y1) (rows from the top) whose colour passes the test.</summary>
    public static double Share(string path, int x0, int y0, int x1, int y1, Func<(int R, int G, int B), bool> test)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var passed = 0;
            for (var y = y0; y < y1; y++)
            {
                for (var x = x0; x < x1; x++)
                {
                    var colour = Raylib.GetImageColor(image, x, y);
                    if (test((colour.R, colour.G, colour.B)))
                    {
                        passed++;
                    }
                }
            }

            return (double)passed / ((x1 - x0) * (y1 - y0));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The largest difference of one colour channel between two pictures of one size.</summary>
    public static int LargestChannelDifference(string first, string second)
    {
        var a = Raylib.LoadImage(first);
        var b = Raylib.LoadImage(second);
        try
        {
            Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
            var largest = 0;
            for (var y = 0; y < a.Height; y++)
            {
                for (var x = 0; x < a.Width; x++)
                {
                    var p = Raylib.GetImageColor(a, x, y);
                    var q = Raylib.GetImageColor(b, x, y);
                    largest = Math.Max(largest, Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B))));
                }
            }

            return largest;
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }
}
