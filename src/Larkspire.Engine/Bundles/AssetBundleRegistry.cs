using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Larkspire.Engine;

/// <summary>
/// The loaded bundles of one engine, in load order, and the versioned download cache under
/// "&lt;temporary cache&gt;/bundles/&lt;SHA-256 of the URL's path and query&gt;/&lt;version&gt;.bundle".
/// A bundle whose name is already loaded is never loaded twice: the loaded one is handed out instead.
/// </summary>
public sealed class AssetBundleRegistry
{
    private const string Extension = ".bundle";

    private readonly List<AssetBundle> loaded = [];

    /// <summary>A registry whose cache lies in the engine's temporary cache folder.</summary>
    public AssetBundleRegistry(Engine engine, BundleTemplateBuilders builders)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(builders);
        Engine = engine;
        Builders = builders;
        CacheFolder = Path.Combine(engine.TemporaryCachePath, "bundles");
    }

    public string CacheFolder { get; }

    internal Engine Engine { get; }

    public BundleTemplateBuilders Builders { get; }

    public IReadOnlyList<AssetBundle> GetAllLoadedAssetBundles() => [.. loaded];

    /// <summary>The bundle in the file, or none with an error logged.</summary>
    public AssetBundle? LoadFromFile(string path)
    {
        Engine.CheckThread();
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            LogError($"Cannot load the asset bundle {path}: {error.Message}");
            return null;
        }
        return LoadChecked(bytes, path);
    }

    /// <summary>The bundle in the bytes, or none with an error logged.</summary>
    public AssetBundle? LoadFromMemory(byte[] bytes)
    {
        Engine.CheckThread();
        return LoadChecked(bytes, "from memory");
    }

    /// <summary>Deletes every cached bundle that is not loaded; true when nothing was left behind.</summary>
    public bool ClearBundleCache()
    {
        Engine.CheckThread();
        if (!Directory.Exists(CacheFolder))
        {
            return true;
        }
        var inUse = loaded.Select(bundle => bundle.SourcePath).OfType<string>().ToHashSet(StringComparer.Ordinal);
        var all = true;
        foreach (var folder in Directory.EnumerateDirectories(CacheFolder))
        {
            foreach (var file in Directory.EnumerateFiles(folder))
            {
                if (inUse.Contains(file))
                {
                    all = false;
                    continue;
                }
                all &= TryDelete(file);
            }
            if (!Directory.EnumerateFileSystemEntries(folder).Any())
            {
                TryDeleteFolder(folder);
            }
        }
        return all;
    }

    /// <summary>
    /// The folder of one bundle's cached versions: the SHA-256 of the URL's path and query, so any URL makes a safe
    /// name. The host and port are left out: the local backend's file server takes another port at every start, and
    /// a key with the port would download the same bundle again each time.
    /// </summary>
    internal string CacheFolderFor(string url) =>
        Path.Combine(CacheFolder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(CacheKeyOf(url)))));

    /// <summary>What names a bundle in the cache: the URL without its scheme, user, host and port.</summary>
    public static string CacheKeyOf(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        return Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.PathAndQuery : url;
    }

    /// <summary>Where the given version of the URL's bundle is cached.</summary>
    public string CachePathFor(string url, uint version) =>
        Path.Combine(CacheFolderFor(url), version.ToString(CultureInfo.InvariantCulture) + Extension);

    internal AssetBundle? FindLoaded(string url, uint version)
    {
        var path = CachePathFor(url, version);
        return loaded.FirstOrDefault(bundle => bundle.SourcePath == path);
    }

    internal string? FindCachedFile(string url, uint version)
    {
        var path = CachePathFor(url, version);
        return File.Exists(path) ? path : null;
    }

    /// <summary>
    /// Reads a cached bundle (off the main thread); a damaged one, or one whose content no longer has the checksum
    /// asked for, is deleted so that it is downloaded again.
    /// </summary>
    internal AssetBundle? LoadCached(string path, string url, uint version, uint checksum = 0)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (checksum != 0 && BundleChecksum.Compute(bytes) != checksum)
            {
                TryDelete(path);
                return null;
            }

            var (name, assets) = BundleFormat.Read(bytes, Builders);
            return Create(name, assets, path, bytes.Length);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            ReportLater($"The cached asset bundle for {url} version {version} is unusable and is downloaded again: {error.Message}");
            TryDelete(path);
            return null;
        }
    }

    /// <summary>
    /// Checks a downloaded bundle (off the main thread), stores it in the cache, drops the older versions of the
    /// URL and returns it unregistered; none with the reason when it does not check out.
    /// </summary>
    internal AssetBundle? AcceptDownload(string url, uint version, uint checksum, byte[] bytes, out string? error)
    {
        error = null;
        if (checksum != 0 && BundleChecksum.Compute(bytes) != checksum)
        {
            error = WebErrorTexts.ChecksumMismatch;
            return null;
        }
        string name;
        IReadOnlyList<BundleManifestEntry> assets;
        try
        {
            (name, assets) = BundleFormat.Read(bytes, Builders);
        }
        catch (InvalidDataException invalid)
        {
            error = invalid.Message;
            return null;
        }
        var path = CachePathFor(url, version);
        try
        {
            WriteAtomically(path, bytes);
            DropOlderVersions(path, version);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The bundle is fine; it is only not cached and will be downloaded again next time.
            ReportLater($"Cannot cache the asset bundle for {url}: {failure.Message}");
            return Create(name, assets, null, bytes.Length);
        }
        return Create(name, assets, path, bytes.Length);
    }

    /// <summary>Adds a bundle to the loaded ones, or hands out the loaded bundle of the same name.</summary>
    internal AssetBundle Register(AssetBundle bundle)
    {
        var existing = loaded.FirstOrDefault(other => other.Name == bundle.Name);
        if (existing is not null)
        {
            return existing;
        }
        bundle.MarkLoaded();
        loaded.Add(bundle);
        return bundle;
    }

    internal void Forget(AssetBundle bundle) => loaded.Remove(bundle);

    private AssetBundle? LoadChecked(byte[] bytes, string source)
    {
        try
        {
            var (name, assets) = BundleFormat.Read(bytes, Builders);
            return loaded.FirstOrDefault(bundle => bundle.Name == name) ?? Register(Create(name, assets, null, bytes.Length));
        }
        catch (InvalidDataException error)
        {
            LogError($"Cannot load the asset bundle {source}: {error.Message}");
            return null;
        }
    }

    private AssetBundle Create(string name, IReadOnlyList<BundleManifestEntry> assets, string? path, long length) =>
        new(name, assets, this, path, length);

    private void LogError(string message) => Engine.Logger.Error(message);

    // For work off the main thread: the message is logged in the next queue phase.
    private void ReportLater(string message) => Engine.Queue.Post(() => LogError(message));

    private static void WriteAtomically(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            TryDelete(temporary);
        }
    }

    private static void DropOlderVersions(string current, uint version)
    {
        foreach (var file in Directory.EnumerateFiles(Path.GetDirectoryName(current)!, "*" + Extension))
        {
            if (uint.TryParse(Path.GetFileNameWithoutExtension(file), NumberStyles.None, CultureInfo.InvariantCulture, out var other)
                && other < version)
            {
                TryDelete(file);
            }
        }
    }

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return !File.Exists(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void TryDeleteFolder(string folder)
    {
        try
        {
            Directory.Delete(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Something appeared in it meanwhile; it stays.
        }
    }
}
