using System.Text;
using Larkspire.LocalBackend.Content;
using Larkspire.LocalBackend.Downloads;

namespace Larkspire.LocalBackend.Files;

/// <summary>
/// Maps a request target to a file: "/files/&lt;shortCode&gt;" to a manifest entry, "/storage/&lt;path&gt;" to a file
/// below the storage root. Percent escapes are decoded once and strictly; a target that does not decode
/// cleanly into valid names, or whose file is not strictly inside its root, maps to nothing.
/// </summary>
public sealed class FileServerRoutes
{
    public const string Files = "files";
    public const string Storage = "storage";
    private const int MaxTargetLength = 2_048;

    private readonly DownloadableManifest manifest;
    private readonly string downloadablesRoot;
    private readonly string storageRoot;

    public FileServerRoutes(DownloadableManifest manifest, AssetLayout layout)
    {
        this.manifest = manifest;
        ContentRoot = layout.Root;
        downloadablesRoot = layout.Downloadables;
        storageRoot = layout.Storage;
    }

    /// <summary>The assets folder both roots lie in.</summary>
    public string ContentRoot { get; }

    /// <summary>The file to serve with its root, or null (answered 404).</summary>
    public ServedFile? Resolve(string target)
    {
        if (!TryDecode(target, out var segments) || segments.Count < 2)
            return null;
        var (root, path) = segments[0] switch
        {
            Files when segments.Count == 2 && manifest.Find(segments[1]) is { } entry
                => (downloadablesRoot, SafePath.ResolveRelativeFile(downloadablesRoot, entry.RelativePath)),
            Storage => (storageRoot, SafePath.ResolveFile(storageRoot, segments.Skip(1).ToList())),
            _ => ("", null),
        };
        return path is null ? null : new ServedFile(root, path);
    }

    /// <summary>Opens a resolved file without following a link out of its root; null when it cannot be served.</summary>
    public static FileStream? Open(ServedFile file, int bufferSize) => InsideRootFile.Open(file, bufferSize);

    /// <summary>The path's segments after the leading "/", query dropped; false for anything malformed or empty.</summary>
    public static bool TryDecode(string target, out List<string> segments)
    {
        segments = [];
        if (target.Length is 0 or > MaxTargetLength || target[0] != '/')
            return false;
        var end = target.IndexOfAny(['?', '#']);
        var path = end < 0 ? target : target[..end];
        var bytes = new List<byte>(path.Length);
        for (var i = 0; i < path.Length; i++)
        {
            var c = path[i];
            if (c == '%')
            {
                if (i + 2 >= path.Length || !char.IsAsciiHexDigit(path[i + 1]) || !char.IsAsciiHexDigit(path[i + 2]))
                    return false;
                bytes.Add(Convert.ToByte(path.Substring(i + 1, 2), 16));
                i += 2;
            }
            else if (c is > ' ' and < (char)0x7F)
            {
                bytes.Add((byte)c);
            }
            else
            {
                return false;
            }
        }
        string decoded;
        try
        {
            decoded = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes.ToArray());
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
        var parts = decoded.Split('/');
        if (parts.Skip(1).Any(part => part.Length == 0))
            return false;
        segments = parts.Skip(1).ToList();
        return true;
    }
}
