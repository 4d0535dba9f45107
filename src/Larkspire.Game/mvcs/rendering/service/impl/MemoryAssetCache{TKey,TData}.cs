/*
 * Keeps values in a dictionary under the ids the generator makes. The identity codecs passed to
 * the base class mean that a load returns the same reference that was saved, so callers share one
 * object.
 */
using com.quorvane.larkspire.mvcs.rendering.service.api;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl;

/// <summary>A cache layer in memory; it holds references, and destroys them only on a clear with dispose.</summary>
public class MemoryAssetCache<TKey, TData> : BaseAssetCache<TKey, TData, TKey, TData>
    where TKey : notnull
{
    private readonly Dictionary<TKey, TData> _cache = [];

    public MemoryAssetCache(IAssetCacheIdGenerator<TKey, TKey> idGenerator)
        : base(idGenerator, new IdentityAssetEncoder<TData>(), new IdentityAssetDecoder<TData>())
    {
    }

    public int Count => _cache.Count;

    public override void Clear(bool dispose)
    {
        if (dispose)
        {
            foreach (var value in _cache.Values)
            {
                // Values that are not engine objects, or no longer exist, are only dropped from
                // the dictionary.
                if (value is EngineObject engineObject && EngineObject.Exists(engineObject))
                {
                    EngineObject.Destroy(engineObject);
                }
            }
        }

        _cache.Clear();
    }

    protected override bool IsInCacheInternal(TKey id) => _cache.ContainsKey(id);

    /// <summary>
    /// Throws KeyNotFoundException for a missing id, so callers ask IsInCache first.
    /// </summary>
    protected override TData LoadInternal(TKey id) => _cache[id];

    /// <summary>
    /// An earlier value under the id is replaced but not destroyed.
    /// </summary>
    protected override void SaveInternal(TKey id, TData rawData) => _cache[id] = rawData;

    protected override void EraseInternal(TKey id) => _cache.Remove(id);
}
