using System.Security.Cryptography;
using System.Text;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Downloads;

namespace Larkspire.LocalBackend.Content;

/// <summary>
/// One SHA-256 over everything behind replies that the client caches without expiry: every served document
/// (as canonical JSON, so member order counts and white space does not), the downloadable manifest with the
/// files' hashes, and every backend catalogue file.
/// </summary>
public static class ContentHash
{
    public static string Compute(ConfigurationCatalogue catalogue, DownloadableManifest manifest, AssetLayout? layout)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var document in catalogue.Documents)
            Append(hash, "document", document.Kind.ToString(), document.ShortCode, document.Content.ToJson());
        foreach (var entry in manifest.Entries)
            Append(hash, "downloadable", entry.ShortCode, entry.RelativePath, entry.Sha256);
        if (layout is not null && Directory.Exists(layout.Catalogues))
        {
            var files = Directory.EnumerateFiles(layout.Catalogues, "*", SearchOption.AllDirectories)
                .Select(file => (Relative: Path.GetRelativePath(layout.Catalogues, file).Replace('\\', '/'), File: file))
                .OrderBy(file => file.Relative, StringComparer.Ordinal);
            foreach (var (relative, file) in files)
                Append(hash, "catalogue", relative, ContentFiles.Sha256(file));
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    // Length-prefixed parts, so no two different inputs run together into the same bytes.
    private static void Append(IncrementalHash hash, params string[] parts)
    {
        foreach (var part in parts)
        {
            var bytes = Encoding.UTF8.GetBytes(part);
            hash.AppendData(BitConverter.GetBytes(bytes.Length));
            hash.AppendData(bytes);
        }
    }
}
