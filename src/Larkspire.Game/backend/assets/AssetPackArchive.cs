/*
 * Turns the bytes of a downloaded zip into a list of base names and contents, or refuses the pack
 * with InvalidDataException. Read opens the archive, loads the manifest into a dictionary and
 * strikes each entry's name off it, so a name left at the end marks a file the archive lacks.
 * Manifest and files both get their bytes through Copy, which turns reader faults into the same
 * exception type as Open does. The list is returned only after the last check, so a caller gets no
 * part of a refused pack.
 */
using System.Text.Json;
using Larkspire.Platform.Device;

namespace com.quorvane.larkspire.backend.assets;

/// <summary>
/// Reads an asset pack: a zip whose "manifest.json" lists each file with its size and SHA-256. Every entry is
/// checked before any is used, the sizes are capped, and each file is named only by its base name, so nothing
/// in an archive can choose where it is written.
/// </summary>
public static class AssetPackArchive
{
    public const string ManifestName = "manifest.json";
    public const int MaxEntries = 2_000;
    /// <summary>
    /// The limit is inclusive: 64 * 1024 * 1024 = 67,108,864 bytes still pass. AssetPackPreloader
    /// uses the same constant to cap its download, so a change moves both.
    /// </summary>
    public const long MaxArchiveBytes = 64L * 1024 * 1024;
    public const long MaxEntryBytes = 16L * 1024 * 1024;
    private const long MaxManifestBytes = 1024 * 1024;

    /// <summary>The files of the pack by base name, in archive order; throws <see cref="InvalidDataException"/> with the reason.</summary>
    public static IReadOnlyList<(string BaseName, byte[] Data)> Read(byte[] archive)
    {
        using var reader = Open(archive);
        var manifest = ReadManifest(reader);
        var files = new List<(string, byte[])>();
        foreach (var entry in reader.Entries)
        {
            // Removing a name the dictionary does not hold does nothing, so the manifest may list
            // itself or not, and a folder entry of length 0 needs no listing.
            if (entry.Length < 1 || entry.FullName == ManifestName)
            {
                manifest.Remove(entry.FullName);
                continue;
            }

            // A name can be struck off only once, so a second non-empty entry with the same name
            // also ends here as unlisted.
            if (!manifest.Remove(entry.FullName, out var expected))
            {
                throw new InvalidDataException($"The pack holds '{entry.FullName}', which its manifest does not list.");
            }

            if (entry.Length > MaxEntryBytes)
            {
                throw new InvalidDataException($"The pack file '{entry.FullName}' is larger than {MaxEntryBytes} bytes.");
            }

            var data = Copy(reader, entry);
            // The size is compared first, so the hash is computed only for data of the listed
            // length.
            if (data.LongLength != expected.Size || ContentHash.Sha256Hex(data) != expected.Sha256)
            {
                throw new InvalidDataException($"The pack file '{entry.FullName}' does not match its manifest.");
            }

            files.Add((BaseName(entry.FullName), data));
        }

        if (manifest.Count > 0)
        {
            throw new InvalidDataException($"The pack lacks '{manifest.Keys.First()}', which its manifest lists.");
        }

        return files;
    }

    /// <summary>The entry's file name without folders and without its last extension.</summary>
    public static string BaseName(string entryName)
    {
        var slash = entryName.LastIndexOf('/');
        var dot = entryName.LastIndexOf('.');
        // For "a/b.c.png" the slash is at 1 and the dot at 5, so 3 characters from index 2 give
        // "b.c". In "a.b/c" the only dot lies before the slash and counts as no extension.
        if (dot <= slash)
        {
            throw new InvalidDataException($"The pack file '{entryName}' has no extension to cut from its name.");
        }

        return entryName.Substring(slash + 1, dot - (slash + 1));
    }

    private static ZipPackReader Open(byte[] archive)
    {
        if (archive.LongLength > MaxArchiveBytes)
        {
            throw new InvalidDataException($"The pack is larger than {MaxArchiveBytes} bytes.");
        }

        try
        {
            return ZipPackReader.Open(archive, MaxEntries, MaxArchiveBytes);
        }
        catch (ZipPackException exception)
        {
            throw new InvalidDataException("The pack cannot be read: " + exception.Message, exception);
        }
    }

    private static Dictionary<string, (long Size, string Sha256)> ReadManifest(ZipPackReader reader)
    {
        var entry = reader.Entries.FirstOrDefault(e => e.FullName == ManifestName)
            ?? throw new InvalidDataException("The pack has no manifest.");
        if (entry.Length > MaxManifestBytes)
        {
            throw new InvalidDataException("The pack's manifest is too large.");
        }

        var listed = new Dictionary<string, (long, string)>(StringComparer.Ordinal);
        // GetProperty and the typed getters throw the filtered types when a member is missing, of
        // the wrong kind or out of range. An InvalidDataException raised inside the block is not
        // among them, so its own message reaches the caller.
        try
        {
            using var document = JsonDocument.Parse(Copy(reader, entry));
            foreach (var file in document.RootElement.GetProperty("files").EnumerateArray())
            {
                var name = file.GetProperty("name").GetString() ?? throw new InvalidDataException("A manifest entry has no name.");
                var hash = file.GetProperty("sha256").GetString() ?? "";
                if (!listed.TryAdd(name, (file.GetProperty("size").GetInt64(), hash.ToLowerInvariant())))
                {
                    throw new InvalidDataException($"The manifest lists '{name}' twice.");
                }
            }
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException("The pack's manifest cannot be read.", exception);
        }

        return listed;
    }

    private static byte[] Copy(ZipPackReader reader, ZipPackEntry entry)
    {
        using var buffer = new MemoryStream();
        try
        {
            reader.CopyTo(entry, buffer);
        }
        catch (ZipPackException exception)
        {
            throw new InvalidDataException("The pack cannot be read: " + exception.Message, exception);
        }

        return buffer.ToArray();
    }
}
