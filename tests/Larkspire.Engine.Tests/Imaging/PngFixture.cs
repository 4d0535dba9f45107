using System.Buffers.Binary;
using System.IO.Compression;

namespace Larkspire.Engine.Tests;

/// <summary>Writes small PNG files by hand, so decoding is checked against bytes the codec did not make.</summary>
public static class PngFixture
{
    /// <summary>An RGBA PNG whose rows are given top row first, as the PNG format stores them.</summary>
    public static byte[] Rgba(int width, int height, Func<int, int, Color32> pixelAtTopRow)
    {
        var raw = new MemoryStream();
        for (var row = 0; row < height; row++)
        {
            raw.WriteByte(0);
            for (var x = 0; x < width; x++)
            {
                var c = pixelAtTopRow(x, row);
                raw.Write([c.R, c.G, c.B, c.A]);
            }
        }
        var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            raw.Position = 0;
            raw.CopyTo(zlib);
        }
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = 8;
        header[9] = 6;
        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Only the signature and header of a PNG claiming the given size.</summary>
    public static byte[] HeaderOnly(int width, int height)
    {
        var full = Rgba(1, 1, (_, _) => new Color32(0, 0, 0, 255));
        BinaryPrimitives.WriteUInt32BigEndian(full.AsSpan(16), (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(full.AsSpan(20), (uint)height);
        return full;
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)data.Length);
        png.Write(length);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        png.Write(typeBytes);
        png.Write(data);
        Span<byte> crcBytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crcBytes, BundleChecksum.Append(BundleChecksum.Compute(typeBytes), data));
        png.Write(crcBytes);
    }
}
