/*
 * Checks ZipPackReader against archives built in memory: order, sizes and contents of entries, the
 * limits applied by Open, and the refusal of entries whose content exceeds their declared size.
 * Archive builds the input, Copy reads an entry back as text, and LieAboutSize edits the finished
 * bytes to forge a size. Each refusal must be a ZipPackException, whose Kind tells the cause.
 */
using System.IO.Compression;
using System.Text;
using Larkspire.Platform.Device;

namespace Larkspire.Platform.Tests.Device;

public class ZipPackReaderTests
{
    private static byte[] Archive(CompressionLevel level, params (string Name, string? Content)[] entries)
    {
        using var memory = new MemoryStream();
        // The archive writes its central directory when disposed, so this block must end before
        // ToArray; leaveOpen keeps the memory stream usable until then.
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, content) in entries)
            {
                var entry = archive.CreateEntry(name, level);
                // Null creates the entry without opening it, as for the folder kits/, while an
                // empty string opens it and writes no bytes.
                if (content is null)
                {
                    continue;
                }

                using var stream = entry.Open();
                stream.Write(Encoding.UTF8.GetBytes(content));
            }
        }

        return memory.ToArray();
    }

    private static string Copy(ZipPackReader reader, ZipPackEntry entry)
    {
        using var target = new MemoryStream();
        reader.CopyTo(entry, target);
        return Encoding.UTF8.GetString(target.ToArray());
    }

    [Fact]
    public void Entries_come_in_archive_order_with_their_sizes_and_contents()
    {
        // The names are deliberately unsorted, so a reader that sorted them or dropped folders and
        // empty files would fail.
        var data = Archive(CompressionLevel.Optimal,
            ("kits/zebra.png", "zzz"), ("kits/", null), ("empty.png", ""), ("noextension", "n"), ("alpha.png", new string('a', 300_000)));

        using var reader = ZipPackReader.Open(data);

        Assert.Equal(["kits/zebra.png", "kits/", "empty.png", "noextension", "alpha.png"], reader.Entries.Select(e => e.FullName));
        Assert.Equal([3L, 0L, 0L, 1L, 300_000L], reader.Entries.Select(e => e.Length));
        Assert.Equal("zzz", Copy(reader, reader.Entries[0]));
        Assert.Equal("", Copy(reader, reader.Entries[2]));
        Assert.Equal(new string('a', 300_000), Copy(reader, reader.Entries[4]));
    }

    [Fact]
    public void An_entry_that_holds_more_than_it_declares_is_refused()
    {
        // Ten bytes are stored uncompressed and then declared as four, so the data itself stays
        // intact and only the size is wrong.
        var data = Archive(CompressionLevel.NoCompression, ("big.png", "0123456789"));
        LieAboutSize(data, "big.png", 4);

        using var reader = ZipPackReader.Open(data);
        using var target = new MemoryStream();

        var error = Assert.Throws<ZipPackException>(() => reader.CopyTo(reader.Entries[0], target));
        // Either kind will do, since the mismatch may be noticed by counting bytes or by the zip
        // library's own checks.
        Assert.Contains(error.Kind, new[] { ZipPackErrorKind.EntryLargerThanDeclared, ZipPackErrorKind.Damaged });
        // The limit holds for output as well: no more than the four declared bytes may be written
        // before the exception.
        Assert.True(target.Length <= 4);
    }

    [Fact]
    public void Too_many_entries_are_refused()
    {
        var data = Archive(CompressionLevel.Fastest, Enumerable.Range(0, 6).Select(i => ($"e{i}.png", (string?)"x")).ToArray());

        var error = Assert.Throws<ZipPackException>(() => ZipPackReader.Open(data, maxEntries: 5));

        Assert.Equal(ZipPackErrorKind.TooManyEntries, error.Kind);
    }

    [Fact]
    public void An_archive_that_unpacks_beyond_the_total_cap_is_refused()
    {
        // Each entry fits under 1000, but together they unpack to 1200. The repeated letters
        // compress to far less, so the cap has to count unpacked bytes, and Open refuses before
        // anything is copied.
        var data = Archive(CompressionLevel.Optimal, ("a.png", new string('a', 600)), ("b.png", new string('b', 600)));

        var error = Assert.Throws<ZipPackException>(() => ZipPackReader.Open(data, maxTotalBytes: 1000));

        Assert.Equal(ZipPackErrorKind.TooLarge, error.Kind);
    }

    [Fact]
    public void Data_that_is_not_a_zip_archive_is_refused()
    {
        var error = Assert.Throws<ZipPackException>(() => ZipPackReader.Open("not a zip archive"u8.ToArray()));

        Assert.Equal(ZipPackErrorKind.NotAnArchive, error.Kind);
    }

    /// <summary>
    /// Letters, digits, underscores and hyphens pass; a dot or slash is refused, so an id cannot
    /// act as a path.
    /// </summary>
    [Theory]
    [InlineData("kits_2024", true)]
    [InlineData("Kit-Pack-1", true)]
    [InlineData("../etc", false)]
    [InlineData("a/b", false)]
    [InlineData("a.b", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Pack_ids_are_plain_names(string? id, bool valid)
    {
        Assert.Equal(valid, ZipPackReader.IsValidPackId(id));
    }

    // Rewrites the uncompressed size in the local header and the central directory record of one entry.
    private static void LieAboutSize(byte[] data, string name, uint size)
    {
        var nameBytes = Encoding.UTF8.GetBytes(name);
        // Headers can start at any byte, so the scan moves one byte at a time and stops while four
        // bytes remain for the signature.
        for (var i = 0; i + 4 <= data.Length; i++)
        {
            var signature = BitConverter.ToUInt32(data, i);
            // By the zip format, the name starts 30 bytes into a local header and 46 into a
            // central directory record; the size is at 22 and 24.
            var nameOffset = signature switch { 0x04034b50 => 30, 0x02014b50 => 46, _ => -1 };
            var sizeOffset = signature == 0x04034b50 ? 22 : 24;
            // The order matters: the sign and bounds checks must pass before AsSpan, which throws
            // when out of range. Comparing the name leaves other entries untouched.
            if (nameOffset < 0 || i + nameOffset + nameBytes.Length > data.Length
                || !data.AsSpan(i + nameOffset, nameBytes.Length).SequenceEqual(nameBytes))
            {
                continue;
            }

            BitConverter.TryWriteBytes(data.AsSpan(i + sizeOffset, 4), size);
        }
    }
}
