using System.IO.Compression;
using System.Text.RegularExpressions;

namespace Larkspire.Platform.Device;

/// <summary>
/// Reads a downloaded zip archive held in memory, entries in central-directory order. Archives come from outside, so the
/// entry count and total size are capped and every entry's bytes are counted as they are copied: a declared size is a claim.
/// </summary>
public sealed partial class ZipPackReader : IDisposable
{
    public const int BufferSize = 262_144;
    public const int DefaultMaxEntries = 2_000;
    public const long DefaultMaxTotalBytes = 64L * 1024 * 1024;

    private readonly ZipArchive archive;
    private readonly IReadOnlyList<ZipArchiveEntry> entries;
    private readonly long maxTotalBytes;
    private long copiedBytes;

    private ZipPackReader(ZipArchive archive, long maxTotalBytes)
    {
        this.archive = archive;
        entries = archive.Entries;
        this.maxTotalBytes = maxTotalBytes;
        Entries = entries.Select((e, i) => new ZipPackEntry(i, e.FullName, e.Length)).ToList();
    }

    public IReadOnlyList<ZipPackEntry> Entries { get; }

    public static ZipPackReader Open(byte[] data, int maxEntries = DefaultMaxEntries, long maxTotalBytes = DefaultMaxTotalBytes)
    {
        ArgumentNullException.ThrowIfNull(data);
        ZipArchive archive;
        try
        {
            archive = new ZipArchive(new MemoryStream(data, writable: false), ZipArchiveMode.Read);
        }
        catch (InvalidDataException e)
        {
            throw new ZipPackException(ZipPackErrorKind.NotAnArchive, "the data is not a zip archive", e);
        }

        try
        {
            if (archive.Entries.Count > maxEntries)
            {
                throw new ZipPackException(ZipPackErrorKind.TooManyEntries, $"the archive has {archive.Entries.Count} entries, more than {maxEntries}");
            }

            if (archive.Entries.Sum(e => e.Length) > maxTotalBytes)
            {
                throw new ZipPackException(ZipPackErrorKind.TooLarge, $"the archive unpacks to more than {maxTotalBytes} bytes");
            }

            return new ZipPackReader(archive, maxTotalBytes);
        }
        catch
        {
            archive.Dispose();
            throw;
        }
    }

    /// <summary>A pack id may name a ".meta" file, so it is letters, digits, '_' and '-' only.</summary>
    public static bool IsValidPackId(string? id) => id is not null && PackIdPattern().IsMatch(id);

    /// <summary>Copies one entry's bytes to the target in chunks; gives the number of bytes copied.</summary>
    public long CopyTo(ZipPackEntry entry, Stream target)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(target);
        var source = entries[entry.Index];
        var buffer = new byte[BufferSize];
        long copied = 0;
        try
        {
            using var input = source.Open();
            int read;
            while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
            {
                copied += read;
                copiedBytes += read;
                if (copied > source.Length)
                {
                    throw new ZipPackException(ZipPackErrorKind.EntryLargerThanDeclared,
                        $"the entry '{source.FullName}' holds more than its declared {source.Length} bytes");
                }

                if (copiedBytes > maxTotalBytes)
                {
                    throw new ZipPackException(ZipPackErrorKind.TooLarge, $"the archive unpacks to more than {maxTotalBytes} bytes");
                }

                target.Write(buffer, 0, read);
            }
        }
        catch (InvalidDataException e)
        {
            throw new ZipPackException(ZipPackErrorKind.Damaged, $"the entry '{source.FullName}' is damaged", e);
        }

        return copied;
    }

    public void Dispose() => archive.Dispose();

    [GeneratedRegex("^[A-Za-z0-9_-]+$")]
    private static partial Regex PackIdPattern();
}
