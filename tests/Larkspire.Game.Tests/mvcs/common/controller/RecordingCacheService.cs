/*
 * Writes cache clears and initialisations into the journal it is given, so that a test can see
 * their order among the steps that share the list. Reading, storing or removing single entries
 * throws.
 */
using com.quorvane.larkspire.backend.cache;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>A cache that notes only being cleared and opened, into the step journal.</summary>
public sealed class RecordingCacheService(List<string> journal) : ICacheService
{
    /// <summary>
    /// A plain value that leaves no journal entry; Init does not change it.
    /// </summary>
    public int CacheVersion { get; set; }

    /// <summary>
    /// Version 3 and user "abc" give "init 3 abc".
    /// </summary>
    public void Init(int cacheVersion, string userId) => journal.Add($"init {cacheVersion} {userId}");

    public void RemoveAll() => journal.Add("clear");

    public bool TryGet(string key, out string? result) => throw new NotSupportedException();

    public bool TryGet<T>(string key, out T? result) => throw new NotSupportedException();

    public bool Set(string key, string? value, long? expiresAt = null) => throw new NotSupportedException();

    public bool Set(string key, object? value, long? expiresAt = null) => throw new NotSupportedException();

    public void Remove(string key) => throw new NotSupportedException();
}
