/*
 * Reads the manifest of downloadable files and keeps its entries both as an ordered list and as a
 * lookup by short code. Load passes each key to ReadEntry, which throws a ConfigurationException
 * naming the manifest file and key at the first mismatch, so one bad entry fails the whole load.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Content;

namespace Larkspire.LocalBackend.Downloads;

/// <summary>
/// The downloadable files by short code, from "manifest.json": {"&lt;shortCode&gt;": {"file", "size", "sha256"}}.
/// Each entry is checked at start against the file itself, so the size and hash the client may verify are true.
/// </summary>
public sealed class DownloadableManifest
{
    private readonly Dictionary<string, DownloadableEntry> entries;

    private DownloadableManifest(IReadOnlyList<DownloadableEntry> ordered)
    {
        Entries = ordered;
        // Codes match case-sensitively, and ToDictionary throws on a repeated one.
        entries = ordered.ToDictionary(entry => entry.ShortCode, StringComparer.Ordinal);
    }

    public static DownloadableManifest Empty { get; } = new([]);

    /// <summary>The entries in manifest order.</summary>
    public IReadOnlyList<DownloadableEntry> Entries { get; }

    /// <summary>
    /// Gives null for an unknown code.
    /// </summary>
    public DownloadableEntry? Find(string shortCode) => entries.GetValueOrDefault(shortCode);

    public static DownloadableManifest Load(AssetLayout layout)
    {
        var file = layout.DownloadableManifest;
        // A missing manifest means no downloadables and is no error.
        if (!File.Exists(file))
            return Empty;
        var manifest = ContentFiles.ReadObject(file);
        // ToList runs the checks now, inside Load.
        return new DownloadableManifest(manifest.Keys.Select(code => ReadEntry(layout, file, manifest, code)).ToList());
    }

    private static DownloadableEntry ReadEntry(AssetLayout layout, string manifestFile, BackendData manifest, string code)
    {
        // Only builds the exception; the callers throw it, which lets it stand after ?? as well.
        ConfigurationException Refused(string key, string reason) => new(manifestFile, key, reason);

        if (!ContentNames.IsValid(code))
            throw Refused(code, "not a valid short code");
        var entry = manifest.GetData(code) ?? throw Refused(code, "must be an object");
        var relative = entry.GetString("file") ?? throw Refused(code + ".file", "is missing or not a text");
        var path = SafePath.ResolveRelativeFile(layout.Downloadables, relative)
            ?? throw Refused(code + ".file", "names no regular file inside the downloadables folder");
        var size = new FileInfo(path).Length;
        // A missing or non-numeric size is refused just like a wrong one.
        if (entry.GetDouble("size") is not { } declared || declared != size)
            throw Refused(code + ".size", $"must be the file's size, {size}");
        // Hashing reads the file's content, so it comes after the cheaper size check.
        var actual = ContentFiles.Sha256(path);
        if (entry.GetString("sha256") != actual)
            throw Refused(code + ".sha256", $"must be the file's SHA-256 in lower-case hex, {actual}");
        // Carries the measured size and hash, which equal the declared ones by now.
        return new DownloadableEntry(code, relative, path, size, actual);
    }
}
