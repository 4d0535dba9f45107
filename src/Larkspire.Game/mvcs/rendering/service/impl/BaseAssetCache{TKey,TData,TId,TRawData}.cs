/*
 * Splits each keyed cache operation in two: the public methods turn the key into an id and the
 * value into or out of its stored form, and the abstract Internal methods do the storing. A
 * subclass therefore works with ids and raw data, not with keys. Clear takes no key and is left
 * whole to the subclass.
 */
using com.quorvane.larkspire.mvcs.rendering.service.api;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl;

/// <summary>A cache layer: each key becomes an id through the generator, each value its stored form through the codecs.</summary>
public abstract class BaseAssetCache<TKey, TData, TId, TRawData> : IAssetCache<TKey, TData>
{
    protected readonly IAssetCacheIdGenerator<TKey, TId> _idGenerator;
    protected readonly IAssetEncoder<TData, TRawData> _encoder;
    protected readonly IAssetDecoder<TData, TRawData> _decoder;

    protected BaseAssetCache(IAssetCacheIdGenerator<TKey, TId> idGenerator, IAssetEncoder<TData, TRawData> encoder, IAssetDecoder<TData, TRawData> decoder)
    {
        ArgumentNullException.ThrowIfNull(idGenerator);
        ArgumentNullException.ThrowIfNull(encoder);
        ArgumentNullException.ThrowIfNull(decoder);
        _idGenerator = idGenerator;
        _encoder = encoder;
        _decoder = decoder;
    }

    public virtual bool IsInCache(TKey key) => IsInCacheInternal(_idGenerator.Generate(key));

    /// <summary>
    /// Presence is not checked here, so what a missing key does is up to LoadInternal.
    /// </summary>
    public virtual TData Load(TKey key) => _decoder.Decode(LoadInternal(_idGenerator.Generate(key)));

    /// <summary>
    /// Encoding runs before SaveInternal, so an encoder that throws leaves the store untouched.
    /// </summary>
    public virtual void Save(TKey key, TData data) => SaveInternal(_idGenerator.Generate(key), _encoder.Encode(data));

    public virtual void Erase(TKey key) => EraseInternal(_idGenerator.Generate(key));

    public abstract void Clear(bool dispose);

    protected abstract bool IsInCacheInternal(TId id);

    protected abstract TRawData LoadInternal(TId id);

    protected abstract void SaveInternal(TId id, TRawData rawData);

    protected abstract void EraseInternal(TId id);
}
