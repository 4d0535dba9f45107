/*
 * Recognises PNG and JPEG by their leading bytes and reads the size without decoding any pixels.
 * ImageCodec.TryDecode checks that size against its limit before calling raylib, then rejects a
 * decoded picture whose size differs.
 */
using System.Buffers.Binary;

namespace Larkspire.Engine;

/// <summary>Reads a picture's kind and size from its header, so that oversized pictures are refused before decoding.</summary>
internal static class ImageHeader
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The raylib file type (".png" or ".jpg") and size, or false when the bytes are neither.</summary>
    public static bool TryRead(ReadOnlySpan<byte> data, out string fileType, out int width, out int height)
    {
        fileType = string.Empty;
        width = 0;
        height = 0;
        // 24 bytes cover the signature (8), the chunk length and type (4 each), and the width and
        // height (4 each).
        if (data.Length >= 24 && data[..8].SequenceEqual(PngSignature) && data.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            fileType = ".png";
            width = ClampToInt(BinaryPrimitives.ReadUInt32BigEndian(data.Slice(16, 4)));
            height = ClampToInt(BinaryPrimitives.ReadUInt32BigEndian(data.Slice(20, 4)));
            return true;
        }
        if (data.Length >= 4 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF)
        {
            fileType = ".jpg";
            return TryReadJpegSize(data, out width, out height);
        }
        return false;
    }

    /// <summary>
    /// Walks the JPEG segments from just after the two-byte start marker until one carries the
    /// size. Each pass moves forward by at least one byte, so the walk ends even on damaged data.
    /// </summary>
    private static bool TryReadJpegSize(ReadOnlySpan<byte> data, out int width, out int height)
    {
        width = 0;
        height = 0;
        var position = 2;
        while (position + 4 <= data.Length)
        {
            if (data[position] != 0xFF)
            {
                return false;
            }
            var marker = data[position + 1];
            // Extra 0xFF bytes may pad a marker; stepping by one lets the last of them start it.
            if (marker == 0xFF)
            {
                position++;
                continue;
            }
            // These markers stand alone, with no length field to read.
            if (marker is 0xD8 or 0x01 or >= 0xD0 and <= 0xD7)
            {
                position += 2;
                continue;
            }
            var length = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(position + 2, 2));
            if (length < 2)
            {
                return false;
            }
            // Start-of-frame markers carry the size; C4, C8 and CC are other segments in the same range.
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                // Marker, length and sample precision take five bytes; then come the height and
                // the width, in that order, two bytes each.
                if (position + 9 > data.Length)
                {
                    return false;
                }
                height = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(position + 5, 2));
                width = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(position + 7, 2));
                return true;
            }
            // The length counts its own two bytes but not the marker: a segment at 2 with length
            // 16 is followed by one at 20.
            position += 2 + length;
        }
        return false;
    }

    /// <summary>
    /// Keeps a huge size huge instead of letting it wrap negative: 3,000,000,000 becomes
    /// 2,147,483,647, which the caller's upper limit refuses.
    /// </summary>
    private static int ClampToInt(uint value) => value > int.MaxValue ? int.MaxValue : (int)value;
}
