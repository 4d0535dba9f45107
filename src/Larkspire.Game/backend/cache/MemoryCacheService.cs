/*
 * Keeps entries in one dictionary that lives as long as the service object. Set stamps the current
 * CacheVersion on what it stores and TryGet compares the stamp, so raising the version turns
 * earlier entries into misses that leave the dictionary one at a time, as they are asked for.
 */
namespace com.quorvane.larkspire.backend.cache;

/// <summary>The cache rules kept in memory only; the account is ignored and nothing is purged at start.</summary>
public class MemoryCacheService : BaseCacheService
{
    private readonly Dictionary<string, CacheObject> cache = new(StringComparer.Ordinal);

    public MemoryCacheService()
        : this(null)
    {
    }

    public MemoryCacheService(Func<long>? clock)
        : base(clock)
    {
    }

    public override void Init(int cacheVersion, string userId) => CacheVersion = cacheVersion;

    public override bool TryGet(string key, out string? result)
    {
        result = null;
        if (!cache.TryGetValue(key, out var entry))
        {
            return false;
        }

        if (entry.version != CacheVersion || IsExpired(entry))
        {
            cache.Remove(key);
            return false;
        }

        result = entry.value;
        return true;
    }

    public override bool Set(string key, string? value, long? expiresAt = null)
    {
        // A refused write leaves an entry already under the key in place.
        if (CacheVersion < 1 || IsExpired(expiresAt))
        {
            return false;
        }

        // A null value is stored as well, so TryGet can return true with a null result.
        cache[key] = new CacheObject { value = value, version = CacheVersion, expiresAt = expiresAt };
        return true;
    }

    public override void Remove(string key) => cache.Remove(key);

    public override void RemoveAll() => cache.Clear();
}
