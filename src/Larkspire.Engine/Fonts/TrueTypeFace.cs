/*
 * Parses just enough of a font file to scale its lines and to tell which characters it can draw.
 * TryRead finds the hhea table for the metrics and the cmap table for the characters, then hands
 * the cmap to ReadCodepoints, which merges its Unicode subtables into one set. Offsets and counts
 * come from the file and are mostly used without a check of their own: a slice or read past the
 * end throws ArgumentOutOfRangeException, which TryRead turns into null. The finished face is
 * immutable, and Maps is a plain set lookup.
 */
using System.Buffers.Binary;

namespace Larkspire.Engine;

/// <summary>The few facts read straight from a TrueType file: vertical metrics and which codepoints it maps.</summary>
internal sealed class TrueTypeFace
{
    /// <summary>
    /// Codepoints with a glyph, gathered from every subtable read; empty when the cmap holds no
    /// subtable of a format handled here.
    /// </summary>
    private readonly HashSet<int> mapped;

    private TrueTypeFace(short ascender, short descender, short lineGap, HashSet<int> mapped)
    {
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        this.mapped = mapped;
    }

    /// <summary>
    /// The three metrics are in unscaled font units. Descender is negative when the face reaches
    /// below the baseline, so Ascender - Descender is the full height.
    /// </summary>
    public short Ascender { get; }

    public short Descender { get; }

    public short LineGap { get; }

    public bool Maps(int codepoint) => mapped.Contains(codepoint);

    /// <summary>Reads the face, or gives null for a file that is not a TrueType font.</summary>
    public static TrueTypeFace? TryRead(ReadOnlySpan<byte> file)
    {
        try
        {
            // Ten bytes of hhea are enough, as the last metric read is the two bytes at offset 8.
            if (!TryFindTable(file, "hhea", out var hhea) || hhea.Length < 10 || !TryFindTable(file, "cmap", out var cmap))
            {
                return null;
            }

            return new TrueTypeFace(
                BinaryPrimitives.ReadInt16BigEndian(hhea[4..]),
                BinaryPrimitives.ReadInt16BigEndian(hhea[6..]),
                BinaryPrimitives.ReadInt16BigEndian(hhea[8..]),
                ReadCodepoints(cmap));
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>
    /// Looks for a four-character tag in the table directory: a 12-byte header, then 16-byte
    /// records holding the tag at 0, the offset at 8 and the length at 12. The first match wins,
    /// and the table is a view into the file, not a copy.
    /// </summary>
    private static bool TryFindTable(ReadOnlySpan<byte> file, string tag, out ReadOnlySpan<byte> table)
    {
        table = default;
        if (file.Length < 12)
        {
            return false;
        }

        var count = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        for (var i = 0; i < count; i++)
        {
            var record = file.Slice(12 + i * 16, 16);
            if (record[0] != tag[0] || record[1] != tag[1] || record[2] != tag[2] || record[3] != tag[3])
            {
                continue;
            }

            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            table = file.Slice(offset, length);
            return true;
        }

        return false;
    }

    // Unicode subtables of format 4 (the basic plane) and 12 (all planes).
    private static HashSet<int> ReadCodepoints(ReadOnlySpan<byte> cmap)
    {
        var result = new HashSet<int>();
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        for (var i = 0; i < count; i++)
        {
            var record = cmap.Slice(4 + i * 8, 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            // Platform 0 is Unicode in any encoding; platform 3 is Windows, where 1 is the basic
            // plane and 10 the full range. Other subtables number characters differently and would
            // add wrong codepoints.
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10)))
            {
                continue;
            }

            // Subtable offsets count from the start of the cmap, not of the file.
            var table = cmap[(int)BinaryPrimitives.ReadUInt32BigEndian(record[4..])..];
            switch (BinaryPrimitives.ReadUInt16BigEndian(table))
            {
                case 4:
                    ReadFormat4(table, result);
                    break;
                case 12:
                    ReadFormat12(table, result);
                    break;
            }
        }

        return result;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> table, HashSet<int> result)
    {
        // The file stores twice the segment count. Four parallel arrays follow, with two padding
        // bytes after the first: with 2 segments, ends begin at 14, starts at 20, deltas at 24 and
        // range offsets at 28.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        var ends = table[14..];
        var starts = table[(16 + segments * 2)..];
        var deltas = table[(16 + segments * 4)..];
        var rangeOffsets = table[(16 + segments * 6)..];
        for (var s = 0; s < segments; s++)
        {
            var end = BinaryPrimitives.ReadUInt16BigEndian(ends[(s * 2)..]);
            var start = BinaryPrimitives.ReadUInt16BigEndian(starts[(s * 2)..]);
            var delta = BinaryPrimitives.ReadInt16BigEndian(deltas[(s * 2)..]);
            var rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(rangeOffsets[(s * 2)..]);
            // Stops short of 0xFFFF, the value of the format's closing segment, which is no real
            // character.
            for (int c = start; c <= end && c < 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Glyph numbers wrap at 16 bits, hence the mask: character 65 with delta -29
                    // gives glyph 36.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts bytes from its own entry in the array, so the
                    // entry's position s * 2 is added. For segment 1, range offset 4 and the third
                    // character of the segment, that is 2 + 4 + 4 = 10.
                    var at = s * 2 + rangeOffset + (c - start) * 2;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(rangeOffsets[at..]);
                    // Zero means no glyph and must stay zero; adding the delta would make a
                    // missing character look mapped.
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    result.Add(c);
                }
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> table, HashSet<int> result)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(table[12..]);
        for (var g = 0; g < groups; g++)
        {
            var group = table.Slice(16 + g * 12, 12);
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            // A group adds at most 65,536 codepoints, however wide a range the file claims. The
            // group's third number, its first glyph, is not read.
            for (var c = start; c <= end && c - start < 0x10000; c++)
            {
                result.Add(c);
            }
        }
    }
}
