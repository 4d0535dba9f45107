using com.quorvane.larkspire.mvcs.rendering.service.api;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl;

/// <summary>Holds the assets in memory by key; a save under a key replaces what it held.</summary>
public class MemoryAssetCache<TKey, TData> : IAssetCache<TKey, TData>
    where TKey : notnull
{
    private readonly Dictionary<TKey, TData> entries = [];

    public bool IsInCache(TKey key) => entries.ContainsKey(key);

    public TData? Load(TKey key) => entries.GetValueOrDefault(key);

    public void Save(TKey key, TData data) => entries[key] = data;
}
