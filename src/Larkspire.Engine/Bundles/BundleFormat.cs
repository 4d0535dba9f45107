/*
 * Turns the bytes of a bundle into its name and a list of manifest entries, or throws one kind of
 * exception with a readable reason. Read opens the zip, checks the manifest's format number, then
 * passes each listed asset to ReadAsset, which resolves templates against the allowed builders and
 * checks data files by size and hash. Zip content is decompressed only through ReadEntry, which
 * enforces a byte limit. The constants and kind names are shared with AssetBundleBuilder, so a
 * change to them alters writing and reading together.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;

namespace Larkspire.Engine;

/// <summary>
/// Reads and checks a bundle: a zip whose "manifest.json" names the bundle and lists its assets in order, each
/// data file with its size and SHA-256. Nothing of a bundle is used unless all of it checks out.
/// </summary>
internal static class BundleFormat
{
    public const string ManifestName = "manifest.json";
    /// <summary>
    /// Read accepts exactly this number, so raising it refuses every bundle written with the
    /// earlier one.
    /// </summary>
    public const int FormatVersion = 1;
    private const int MaxManifestBytes = 4 * 1024 * 1024;

    // No single file may claim more than a whole download may be, so a hostile manifest cannot exhaust memory.
    private const long MaxFileBytes = WebRequest.DefaultMaxResponseBytes;

    /// <summary>
    /// Lookup is case-sensitive: "texture" is accepted, "Texture" is an unknown kind.
    /// AssetBundleBuilder also searches it by value, so a new kind needs an entry here before it
    /// can be written or read.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, BundleAssetKind> KindNames = new Dictionary<string, BundleAssetKind>(StringComparer.Ordinal)
    {
        ["template"] = BundleAssetKind.Template,
        ["texture"] = BundleAssetKind.Texture,
        ["model"] = BundleAssetKind.Model,
        ["audio"] = BundleAssetKind.Audio,
        ["text"] = BundleAssetKind.Text,
    };

    /// <summary>The bundle's name and checked assets; throws <see cref="InvalidDataException"/> with the reason otherwise.</summary>
    public static (string Name, IReadOnlyList<BundleManifestEntry> Assets) Read(byte[] bundle, BundleTemplateBuilders builders)
    {
        // The catch clauses below turn JSON and zip failures into InvalidDataException, the only
        // type AssetBundleRegistry handles for bad content.
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bundle, writable: false), ZipArchiveMode.Read);
            var manifestEntry = zip.GetEntry(ManifestName) ?? throw Invalid("it has no manifest");
            using var document = JsonDocument.Parse(ReadEntry(manifestEntry, MaxManifestBytes, "the manifest"));
            var root = document.RootElement;
            // The order matters: TryGetProperty throws on anything but an object, and GetInt32 on
            // anything but a number. A number such as 1.5 still throws FormatException, reported
            // below as malformed.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format)
                || format.ValueKind != JsonValueKind.Number || format.GetInt32() != FormatVersion)
            {
                throw Invalid($"the manifest is not of format {FormatVersion}");
            }
            var name = RequiredText(root, "name", "the bundle");
            if (!root.TryGetProperty("assets", out var assets) || assets.ValueKind != JsonValueKind.Array)
            {
                throw Invalid("the manifest has no asset list");
            }
            // Names are compared ordinally, so "Rock" and "rock" may both be listed, but a second
            // "rock" refuses the bundle.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var entries = new List<BundleManifestEntry>();
            foreach (var asset in assets.EnumerateArray())
            {
                var entry = ReadAsset(asset, zip, builders);
                if (!seen.Add(entry.Name))
                {
                    throw Invalid($"the asset \"{entry.Name}\" is listed twice");
                }
                entries.Add(entry);
            }
            return (name, entries);
        }
        catch (JsonException error)
        {
            throw Invalid($"the manifest is not valid JSON ({error.Message})");
        }
        catch (InvalidOperationException error)
        {
            throw Invalid($"the manifest has a value of the wrong type ({error.Message})");
        }
        catch (FormatException error)
        {
            throw Invalid($"the manifest has a malformed number ({error.Message})");
        }
        catch (InvalidDataException error) when (!error.Message.StartsWith(WebErrorTexts.InvalidAssetBundle, StringComparison.Ordinal))
        {
            // The filter lets through exceptions already made by Invalid, which start with the
            // common prefix; only those from the zip library are wrapped, so no message gets the
            // prefix twice.
            throw Invalid($"the archive is damaged ({error.Message})");
        }
    }

    private static BundleManifestEntry ReadAsset(JsonElement asset, ZipArchive zip, BundleTemplateBuilders builders)
    {
        if (asset.ValueKind != JsonValueKind.Object)
        {
            throw Invalid("an asset entry is not an object");
        }
        var name = RequiredText(asset, "name", "an asset");
        var kindText = RequiredText(asset, "kind", $"the asset \"{name}\"");
        if (!KindNames.TryGetValue(kindText, out var kind))
        {
            throw Invalid($"the asset \"{name}\" has the unknown kind \"{kindText}\"");
        }
        if (kind == BundleAssetKind.Template)
        {
            var builder = RequiredText(asset, "builder", $"the template \"{name}\"");
            if (!builders.IsAllowed(builder))
            {
                throw Invalid($"the template \"{name}\" names the unknown builder \"{builder}\"");
            }
            // Only the builder id is kept; nothing is built while reading. File and data stay null
            // for templates.
            return new BundleManifestEntry(name, kind, builder, null, null);
        }
        var file = RequiredText(asset, "file", $"the asset \"{name}\"");
        var size = asset.TryGetProperty("size", out var sizeElement) && sizeElement.ValueKind == JsonValueKind.Number
            ? sizeElement.GetInt64() : throw Invalid($"the asset \"{name}\" has no size");
        var expectedHash = RequiredText(asset, "sha256", $"the asset \"{name}\"");
        var zipEntry = zip.GetEntry(file) ?? throw Invalid($"the file \"{file}\" of the asset \"{name}\" is missing");
        // The size limits are tested before any decompression, so an oversized claim costs no
        // memory.
        if (size > MaxFileBytes)
        {
            throw Invalid($"the file \"{file}\" is larger than {MaxFileBytes} bytes");
        }
        // Length is the uncompressed size the archive declares. If the manifest says 10 and the
        // archive 12, the bundle is refused here without reading the file.
        if (size < 0 || zipEntry.Length != size)
        {
            throw Invalid($"the file \"{file}\" has {zipEntry.Length} bytes, the manifest says {size}");
        }
        var data = ReadEntry(zipEntry, size, $"the file \"{file}\"");
        // Case is ignored because the same hash may be written in upper or lower case hex;
        // AssetBundleBuilder writes lower case.
        if (!string.Equals(Convert.ToHexStringLower(SHA256.HashData(data)), expectedHash, StringComparison.OrdinalIgnoreCase))
        {
            throw Invalid($"the file \"{file}\" does not match its SHA-256");
        }
        return new BundleManifestEntry(name, kind, null, file, data);
    }

    // Reads at most the expected size, so an entry that lies about its length cannot exhaust memory.
    private static byte[] ReadEntry(ZipArchiveEntry entry, long limit, string what)
    {
        if (entry.Length > limit)
        {
            throw Invalid($"{what} is too large");
        }
        using var stream = entry.Open();
        var buffer = new MemoryStream((int)Math.Min(entry.Length, limit));
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            // The total is tested before the chunk is stored. With a limit of 100,000, a first
            // chunk of 81,920 is kept, and a second of 30,000 would make 111,920, so it throws
            // with the buffer still within the limit.
            if (buffer.Length + read > limit)
            {
                throw Invalid($"{what} is larger than it claims");
            }
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// The element must be an object, which both callers check first. A missing property, a value
    /// that is not a string and an empty string all give the same error, so callers get text with
    /// at least one character.
    /// </summary>
    private static string RequiredText(JsonElement element, string property, string owner)
    {
        if (!element.TryGetProperty(property, out var value) || value.ValueKind != JsonValueKind.String
            || string.IsNullOrEmpty(value.GetString()))
        {
            throw Invalid($"{owner} has no \"{property}\"");
        }
        return value.GetString()!;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so it can stand after "throw" in expressions.
    /// The prefix is what the last catch filter in Read recognises; a reason thrown without it
    /// would be reported as a damaged archive.
    /// </summary>
    private static InvalidDataException Invalid(string reason) => new($"{WebErrorTexts.InvalidAssetBundle}: {reason}");
}
