using System.Text.RegularExpressions;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl;

/// <summary>
/// A cache layer of files named by id and ".png" in "asset_cache" of the game's cache folder, which only the
/// user may read. Other files share that folder (asset packs' records), so a clear deletes only cache files. Only a
/// digest id (32 lower-case hex digits) names a file: any other id, a key passed through as text, could name a path.
/// </summary>
public partial class FileAssetCache<TKey, TData> : BaseAssetCache<TKey, TData, string, byte[]>
{
    public const string CacheFolder = "asset_cache";
    public const string Extension = ".png";

    public FileAssetCache(IAssetCacheIdGenerator<TKey, string> idGenerator, IAssetEncoder<TData, byte[]> encoder, IAssetDecoder<TData, byte[]> decoder)
        : base(idGenerator, encoder, decoder)
    {
        CreateFolder(RootPath);
    }

    public static string RootPath => Path.Combine(Application.TemporaryCachePath, CacheFolder);

    /// <summary>The file that holds the value of a key.</summary>
    public string PathOf(TKey key) => FileOf(_idGenerator.Generate(key));

    public override void Clear(bool dispose)
    {
        if (!Directory.Exists(RootPath))
        {
            return;
        }

        foreach (var path in Directory.EnumerateFiles(RootPath))
        {
            var file = new FileInfo(path);
            if (file.LinkTarget is null && !file.Attributes.HasFlag(FileAttributes.ReparsePoint) && CacheFileName().IsMatch(file.Name))
            {
                file.Delete();
            }
        }
    }

    protected override bool IsInCacheInternal(string id)
    {
        if (!CacheId().IsMatch(id))
        {
            return false;
        }

        var file = new FileInfo(FileOf(id));
        return file.Exists && file.LinkTarget is null;
    }

    protected override byte[] LoadInternal(string id) => File.ReadAllBytes(FileOf(id));

    // A link in place of a cache file is removed, never written through.
    protected override void SaveInternal(string id, byte[] rawData)
    {
        CreateFolder(RootPath);
        var path = FileOf(id);
        if (new FileInfo(path).LinkTarget is not null)
        {
            File.Delete(path);
        }

        File.WriteAllBytes(path, rawData);
    }

    protected override void EraseInternal(string id) => File.Delete(FileOf(id));

    /// <exception cref="ArgumentException">The id is not a digest id.</exception>
    private static string FileOf(string id) => CacheId().IsMatch(id)
        ? Path.Combine(RootPath, id + Extension)
        : throw new ArgumentException($"\"{id}\" is no cache id of 32 lower-case hex digits.", nameof(id));

    private static void CreateFolder(string path)
    {
        if (Directory.Exists(path))
        {
            return;
        }

        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [GeneratedRegex("^[0-9a-f]{32}$", RegexOptions.CultureInvariant)]
    private static partial Regex CacheId();

    [GeneratedRegex("^[0-9a-f]{32}\\.png$", RegexOptions.CultureInvariant)]
    private static partial Regex CacheFileName();
}
