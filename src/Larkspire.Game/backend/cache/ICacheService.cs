namespace com.quorvane.larkspire.backend.cache;

/// <summary>
/// The local data cache: text by key, stamped with the cache version of its writing and an optional expiry on
/// the game clock. An entry of another version, or past its expiry, is a miss and is dropped when read.
/// Nothing is stored while the version is below 1.
/// </summary>
public interface ICacheService
{
    int CacheVersion { get; set; }

    /// <summary>Sets the version and the account whose entries are used, and purges expired entries.</summary>
    void Init(int cacheVersion, string userId);

    bool TryGet(string key, out string? result);

    /// <summary>The valid text read as JSON into a <typeparamref name="T"/>; unreadable JSON is a miss that keeps the entry.</summary>
    bool TryGet<T>(string key, out T? result);

    /// <returns>Whether the value was stored.</returns>
    bool Set(string key, string? value, long? expiresAt = null);

    /// <summary>Stores the value written as JSON.</summary>
    bool Set(string key, object? value, long? expiresAt = null);

    void Remove(string key);

    void RemoveAll();
}
