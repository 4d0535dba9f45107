namespace Larkspire.Engine;

/// <summary>
/// A picture in memory: width, height and RGBA32 bytes, rows from the bottom (row 0 is the bottom row).
/// The renderer uploads it into textures; the codecs fill and encode it.
/// </summary>
public sealed class PixelImage
{
    public const int BytesPerPixel = 4;

    public PixelImage(int width, int height)
        : this(width, height, new byte[CheckedSize(width, height)])
    {
    }

    /// <summary>Wraps existing RGBA32 bytes (bottom row first) without copying them.</summary>
    public PixelImage(int width, int height, byte[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != CheckedSize(width, height))
        {
            throw new ArgumentException($"{width} x {height} RGBA32 needs {width * height * BytesPerPixel} bytes, not {pixels.Length}.", nameof(pixels));
        }
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>RGBA32 bytes, bottom row first.</summary>
    public byte[] Pixels { get; private set; }

    public Color32 GetPixel(int x, int y)
    {
        var offset = Offset(x, y);
        return new Color32(Pixels[offset], Pixels[offset + 1], Pixels[offset + 2], Pixels[offset + 3]);
    }

    public void SetPixel(int x, int y, Color32 color)
    {
        var offset = Offset(x, y);
        Pixels[offset] = color.R;
        Pixels[offset + 1] = color.G;
        Pixels[offset + 2] = color.B;
        Pixels[offset + 3] = color.A;
    }

    /// <summary>
    /// Decodes PNG or JPEG bytes into this image, taking the picture's size. False, and the image unchanged,
    /// for bytes that are not a supported picture or one larger than the codec's limit.
    /// </summary>
    public bool LoadImage(ReadOnlySpan<byte> encoded)
    {
        if (!ImageCodec.TryDecode(encoded, out var decoded))
        {
            return false;
        }
        Width = decoded.Width;
        Height = decoded.Height;
        Pixels = decoded.Pixels;
        return true;
    }

    public byte[] EncodeToPng() => ImageCodec.EncodePng(this);

    /// <summary>
    /// Copies <paramref name="rect"/> of a picture of <paramref name="width"/> × <paramref name="height"/> RGBA32
    /// bytes (rows from the top when <paramref name="topFirst"/>) into this image at (<paramref name="destX"/>,
    /// <paramref name="destY"/>), a row at a time; the part of the rectangle outside the picture comes out
    /// transparent black, and nothing is written outside this image.
    /// </summary>
    internal void CopyFrom(ReadOnlySpan<byte> source, int width, int height, bool topFirst, PixelRect rect, int destX, int destY)
    {
        var block = new PixelRect(destX, destY, rect.Width, rect.Height).Intersect(new PixelRect(0, 0, Width, Height));
        if (block.IsEmpty)
        {
            return;
        }

        var area = rect.Intersect(new PixelRect(0, 0, width, height))
            .Intersect(new PixelRect(rect.X + block.X - destX, rect.Y + block.Y - destY, block.Width, block.Height));
        var target = Pixels.AsSpan();
        if (area != new PixelRect(rect.X + block.X - destX, rect.Y + block.Y - destY, block.Width, block.Height))
        {
            for (var row = block.Y; row < block.YMax; row++)
            {
                target.Slice((row * Width + block.X) * BytesPerPixel, block.Width * BytesPerPixel).Clear();
            }
        }

        if (area.IsEmpty)
        {
            return;
        }

        var rowBytes = area.Width * BytesPerPixel;
        for (var y = area.Y; y < area.YMax; y++)
        {
            var sourceRow = topFirst ? height - 1 - y : y;
            var from = source.Slice((sourceRow * width + area.X) * BytesPerPixel, rowBytes);
            from.CopyTo(target.Slice(((destY + y - rect.Y) * Width + destX + area.X - rect.X) * BytesPerPixel, rowBytes));
        }
    }

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {Width} x {Height} image.");
        }
        return (y * Width + x) * BytesPerPixel;
    }

    internal static int CheckedSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > ImageCodec.MaxDimension || height > ImageCodec.MaxDimension)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"An image is 1 to {ImageCodec.MaxDimension} pixels on each side, not {width} x {height}.");
        }
        return width * height * BytesPerPixel;
    }
}
