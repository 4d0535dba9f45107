using Raylib_cs;

namespace Larkspire.Desktop.Tests.Support;

/// <summary>Reads a PNG on the CPU: how many colours it has, and how much of an area differs from a colour.</summary>
internal static class Picture
{
    private static readonly Lock Decoded = new();
    private static readonly Dictionary<string, Pixels> Recent = [];

    /// <summary>
    /// The colour of one pixel, rows counted from the top as the picture is stored. Tests read thousands of pixels
    /// of one picture, so the decoded picture is kept while the file stays as it was.
    /// </summary>
    public static (int, int, int) PixelAt(string path, int x, int y) => Of(path).At(x, y);

    /// <summary>A test for pixels of the palette colour, give or take the window's rounding.</summary>
    public static Func<(int R, int G, int B), bool> Showing(Larkspire.Engine.Color colour, int tolerance = 3)
    {
        var (r, g, b) = ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
        return p => Math.Abs(p.R - r) <= tolerance && Math.Abs(p.G - g) <= tolerance && Math.Abs(p.B - b) <= tolerance;
    }

    private static Pixels Of(string path)
    {
        var file = new FileInfo(path);
        var stamp = (file.LastWriteTimeUtc, file.Exists ? file.Length : -1L);
        lock (Decoded)
        {
            if (Recent.TryGetValue(file.FullName, out var known) && known.Stamp == stamp)
            {
                return known;
            }

            if (Recent.Count >= 4)
            {
                Recent.Remove(Recent.MinBy(entry => entry.Value.Used).Key);
            }

            var decoded = Decode(path, stamp);
            Recent[file.FullName] = decoded;
            return decoded;
        }
    }

    private static unsafe Pixels Decode(string path, (DateTime, long) stamp)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} is not a readable picture");
            var rgb = new byte[image.Width * image.Height * 3];
            var pixels = Raylib.LoadImageColors(image);
            try
            {
                for (var i = 0; i < image.Width * image.Height; i++)
                {
                    rgb[i * 3] = pixels[i].R;
                    rgb[i * 3 + 1] = pixels[i].G;
                    rgb[i * 3 + 2] = pixels[i].B;
                }
            }
            finally
            {
                Raylib.UnloadImageColors(pixels);
            }

            return new Pixels(stamp, image.Width, image.Height, rgb);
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
    public static int LargestChannelDifference(string first, string second) => LargestChannelDifference(first, second, null);

    /// <summary>The same within a rectangle (x0, y0 inclusive, x1, y1 exclusive), or over the whole picture.</summary>
    public static int LargestChannelDifference(string first, string second, (int X0, int Y0, int X1, int Y1)? area)
    {
        var a = Raylib.LoadImage(first);
        var b = Raylib.LoadImage(second);
        try
        {
            Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
            var largest = 0;
            var (x0, y0, x1, y1) = area ?? (0, 0, a.Width, a.Height);
            for (var y = Math.Max(0, y0); y < Math.Min(a.Height, y1); y++)
            {
                for (var x = Math.Max(0, x0); x < Math.Min(a.Width, x1); x++)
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

    // One decoded picture with the file's write time and length it was read at.
    private sealed class Pixels((DateTime, long) stamp, int width, int height, byte[] rgb)
    {
        private static long clock;

        public (DateTime, long) Stamp { get; } = stamp;

        public long Used { get; private set; } = Interlocked.Increment(ref clock);

        public (int, int, int) At(int x, int y)
        {
            Used = Interlocked.Increment(ref clock);
            if (x < 0 || y < 0 || x >= width || y >= height)
            {
                // As the image library answers outside the picture.
                return (0, 0, 0);
            }

            var i = (y * width + x) * 3;
            return (rgb[i], rgb[i + 1], rgb[i + 2]);
        }
    }
}
