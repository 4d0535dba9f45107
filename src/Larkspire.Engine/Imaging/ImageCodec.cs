using System.Runtime.InteropServices;

namespace Larkspire.Engine;

/// <summary>PNG and JPEG decoding and PNG encoding through raylib's CPU image functions.</summary>
public static class ImageCodec
{
    /// <summary>The largest width or height a decoded or created picture may have.</summary>
    public const int MaxDimension = 8192;

    // raylib's image loader keeps no per-call state we rely on, but serialising calls keeps it safe from
    // download threads and the main thread decoding at once.
    private static readonly Lock NativeLock = new();

    /// <summary>Decodes PNG or JPEG bytes; false for anything else, for a broken picture or one above the limit.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> encoded, out PixelImage image)
    {
        image = null!;
        if (!ImageHeader.TryRead(encoded, out var fileType, out var width, out var height)
            || width <= 0 || height <= 0 || width > MaxDimension || height > MaxDimension)
        {
            return false;
        }
        var bytes = encoded.ToArray();
        lock (NativeLock)
        {
            var native = RaylibImageNative.LoadImageFromMemory(fileType, bytes, bytes.Length);
            if (native.Data == IntPtr.Zero)
            {
                return false;
            }
            try
            {
                if (native.Width != width || native.Height != height)
                {
                    return false;
                }
                RaylibImageNative.ImageFormat(ref native, RaylibImageNative.FormatRgba32);
                if (native.Data == IntPtr.Zero || native.Format != RaylibImageNative.FormatRgba32)
                {
                    return false;
                }
                image = new PixelImage(width, height, CopyFlipped(native.Data, width, height));
                return true;
            }
            finally
            {
                RaylibImageNative.UnloadImage(native);
            }
        }
    }

    public static byte[] EncodePng(PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var rowBytes = image.Width * PixelImage.BytesPerPixel;
        var topFirst = new byte[image.Pixels.Length];
        for (var row = 0; row < image.Height; row++)
        {
            Array.Copy(image.Pixels, row * rowBytes, topFirst, (image.Height - 1 - row) * rowBytes, rowBytes);
        }
        var pinned = GCHandle.Alloc(topFirst, GCHandleType.Pinned);
        try
        {
            var native = new RaylibImageNative.NativeImage
            {
                Data = pinned.AddrOfPinnedObject(),
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = RaylibImageNative.FormatRgba32,
            };
            lock (NativeLock)
            {
                var encoded = RaylibImageNative.ExportImageToMemory(native, ".png", out var size);
                if (encoded == IntPtr.Zero || size <= 0)
                {
                    throw new InvalidOperationException("The PNG encoder produced no data.");
                }
                try
                {
                    var result = new byte[size];
                    Marshal.Copy(encoded, result, 0, size);
                    return result;
                }
                finally
                {
                    RaylibImageNative.MemFree(encoded);
                }
            }
        }
        finally
        {
            pinned.Free();
        }
    }

    // raylib stores the top row first; our images keep the bottom row first.
    private static byte[] CopyFlipped(IntPtr topFirst, int width, int height)
    {
        var rowBytes = width * PixelImage.BytesPerPixel;
        var pixels = new byte[rowBytes * height];
        for (var row = 0; row < height; row++)
        {
            Marshal.Copy(topFirst + row * rowBytes, pixels, (height - 1 - row) * rowBytes, rowBytes);
        }
        return pixels;
    }
}
