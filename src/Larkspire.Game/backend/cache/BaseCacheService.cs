using System.Text.Json;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.backend.cache;

/// <summary>The rules both caches share: the expiry rule on the game clock and the JSON forms of the entries.</summary>
public abstract class BaseCacheService : ICacheService
{
    // Value objects keep their data in public fields, so fields are written and read too.
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    private readonly Func<long> clock;

    protected BaseCacheService(Func<long>? clock)
    {
        this.clock = clock ?? (() => GameTimer.Now);
    }

    public int CacheVersion { get; set; }

    protected long Now => clock();

    public abstract void Init(int cacheVersion, string userId);

    public abstract bool TryGet(string key, out string? result);

    public abstract bool Set(string key, string? value, long? expiresAt = null);

    public abstract void Remove(string key);

    public abstract void RemoveAll();

    public bool TryGet<T>(string key, out T? result)
    {
        result = default;
        if (!TryGet(key, out var text) || text is null)
        {
            return false;
        }

        try
        {
            result = JsonSerializer.Deserialize<T>(text, JsonOptions);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            GameLog.Exception(e);
            result = default;
            return false;
        }
    }

    public bool Set(string key, object? value, long? expiresAt = null)
    {
        string text;
        try
        {
            text = JsonSerializer.Serialize(value, JsonOptions);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            GameLog.Exception(e);
            return false;
        }

        return Set(key, text, expiresAt);
    }

    /// <summary>An expiry equal to the current instant has already passed.</summary>
    protected bool IsExpired(long? expiresAt) => expiresAt is { } at && Now >= at;

    protected bool IsExpired(CacheObject cache) => IsExpired(cache.expiresAt);

    /// <summary>One cache entry.</summary>
    public sealed class CacheObject
    {
        public string? value;
        public int version;
        public long? expiresAt;
    }
}
