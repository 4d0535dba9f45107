using System.Text.Json;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.backend.cache;

/// <summary>
/// The data cache on disk: under "data_cache" in the engine's temporary cache folder, one folder per account
/// and one file per key, named by the MD5 digest of the key. Expiries are also kept in an index file, so a
/// start can purge what has expired without reading every record.
/// </summary>
public class FileCacheService : BaseCacheService
{
    public const string ExpirationMappingKey = "__internal_expirations__";
    private const string CacheFolderName = "data_cache";
    private const string TemporarySuffix = ".tmp";

    private readonly Dictionary<string, string> fileNameMapping = new(StringComparer.Ordinal);
    private readonly StringCacheIdGenerator idGenerator = new();
    private readonly Func<string> temporaryCachePath;
    private string userId = "";

    public FileCacheService()
        : this(() => Application.TemporaryCachePath, null)
    {
    }

    public FileCacheService(string temporaryCachePath, Func<long>? clock = null)
        : this(() => temporaryCachePath, clock)
    {
    }

    private FileCacheService(Func<string> temporaryCachePath, Func<long>? clock)
        : base(clock)
    {
        this.temporaryCachePath = temporaryCachePath;
    }

    private string CacheRoot => Path.GetFullPath(Path.Combine(temporaryCachePath(), CacheFolderName));

    /// <summary>The account's folder; before <see cref="Init"/> the cache folder itself.</summary>
    private string BasePath => Contained(Path.Combine(CacheRoot, AccountFolderName(userId)));

    private string ExpirationMappingFileName => GetFileName(ExpirationMappingKey);

    // Every fault of the disk or of a file's content is logged and becomes a miss or a false result: a lost
    // entry only costs a reload, so no cache fault may stop the game.
    public override void Init(int cacheVersion, string userId)
    {
        this.userId = userId ?? "";
        CacheVersion = cacheVersion;
        try
        {
            PurgeExpired();
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
        }
    }

    public override bool TryGet(string key, out string? result)
    {
        result = null;
        CacheObject? record;
        try
        {
            record = ReadRecord(GetFileName(key));
        }
        catch (Exception e)
        {
            // Left on disk: the next write of the key replaces it.
            GameLog.Exception(e);
            return false;
        }

        if (record is null || record.version != CacheVersion || IsExpired(record))
        {
            Remove(key);
            return false;
        }

        result = record.value;
        return true;
    }

    public override bool Set(string key, string? value, long? expiresAt = null)
    {
        if (CacheVersion < 1 || IsExpired(expiresAt))
        {
            return false;
        }

        try
        {
            var record = new CacheObject { value = value, version = CacheVersion, expiresAt = expiresAt };
            WriteFile(GetFileName(key), CacheFileFormat.WriteRecord(record));

            // A write without expiry must also end an earlier expiry of the key, or a later start deletes this record.
            if (expiresAt is { } at)
            {
                SetExpiration(key, at);
            }
            else
            {
                DropExpiration(key);
            }

            return true;
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
            return false;
        }
    }

    public override void Remove(string key)
    {
        try
        {
            DeleteRecord(key);
            DropExpiration(key);
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
        }
    }

    /// <summary>Deletes the files of the current folder only; other accounts' folders stay.</summary>
    public override void RemoveAll()
    {
        string basePath;
        try
        {
            basePath = BasePath;
            if (!Directory.Exists(basePath))
            {
                return;
            }
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
            return;
        }

        foreach (var file in Directory.EnumerateFiles(basePath))
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception e)
            {
                GameLog.Exception(e);
            }
        }
    }

    /// <summary>
    /// The account id names the folder only when it is a backend id (24 hex digits); anything else the backend
    /// might send is hashed, so no id can reach outside the cache folder.
    /// </summary>
    private string AccountFolderName(string userId)
    {
        if (userId.Length == 0)
        {
            return "";
        }

        return userId.Length == 24 && userId.All(char.IsAsciiHexDigit) ? userId : idGenerator.Generate(userId);
    }

    private string GetFileName(string key)
    {
        if (!fileNameMapping.TryGetValue(key, out var name))
        {
            name = idGenerator.Generate(key);
            fileNameMapping[key] = name;
        }

        return name;
    }

    private void PurgeExpired()
    {
        OrderedDictionary<string, long>? mapping;
        try
        {
            mapping = GetExpirationMapping();
        }
        catch (JsonException e)
        {
            // Records are still checked for expiry when read; only the purge at start is lost.
            GameLog.Exception(e);
            DeleteFile(ExpirationMappingFileName);
            return;
        }

        if (mapping is null)
        {
            return;
        }

        var now = Now;
        var dropped = false;
        foreach (var key in mapping.Keys.ToList())
        {
            if (mapping[key] > now)
            {
                continue;
            }

            DeleteRecord(key);
            mapping.Remove(key);
            dropped = true;
        }

        if (dropped)
        {
            WriteExpirationMapping(mapping);
        }
    }

    private OrderedDictionary<string, long>? GetExpirationMapping()
    {
        var bytes = ReadFile(ExpirationMappingFileName);
        return bytes is null ? null : CacheFileFormat.ReadIndex(bytes);
    }

    private void WriteExpirationMapping(OrderedDictionary<string, long> mapping) =>
        WriteFile(ExpirationMappingFileName, CacheFileFormat.WriteIndex(mapping));

    private void SetExpiration(string key, long expiresAt)
    {
        var mapping = GetExpirationMapping() ?? new OrderedDictionary<string, long>(StringComparer.Ordinal);
        if (mapping.TryGetValue(key, out var known) && known == expiresAt)
        {
            return;
        }

        mapping[key] = expiresAt;
        WriteExpirationMapping(mapping);
    }

    private void DropExpiration(string key)
    {
        var mapping = GetExpirationMapping();
        if (mapping is not null && mapping.Remove(key))
        {
            WriteExpirationMapping(mapping);
        }
    }

    private CacheObject? ReadRecord(string fileName)
    {
        var bytes = ReadFile(fileName);
        return bytes is null ? null : CacheFileFormat.ReadRecord(bytes);
    }

    private void DeleteRecord(string key)
    {
        try
        {
            DeleteFile(GetFileName(key));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Exception(e);
        }
    }

    private byte[]? ReadFile(string fileName)
    {
        var path = FilePath(fileName);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    // Written beside the target and moved over it, so a crash mid-write leaves the old file or the new one.
    private void WriteFile(string fileName, byte[] bytes)
    {
        var path = FilePath(fileName);
        Directory.CreateDirectory(BasePath);
        var temporary = path + TemporarySuffix;
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, true);
    }

    private void DeleteFile(string fileName)
    {
        var path = FilePath(fileName);
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    private string FilePath(string fileName) => Contained(Path.Combine(BasePath, fileName));

    private string Contained(string path)
    {
        var root = CacheRoot;
        var full = Path.GetFullPath(path);
        if (full != root && !full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new UnauthorizedAccessException($"The cache path {full} lies outside the cache folder.");
        }

        return full;
    }
}
