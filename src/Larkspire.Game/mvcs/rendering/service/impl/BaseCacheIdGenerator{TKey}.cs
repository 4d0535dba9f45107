using com.quorvane.larkspire.mvcs.rendering.service.api;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl;

/// <summary>Ids made from the bytes of a key, by one byte-array generator shared per key type.</summary>
public abstract class BaseCacheIdGenerator<TKey> : IAssetCacheIdGenerator<TKey, string>
{
    protected static readonly IAssetCacheIdGenerator<byte[], string> BytesIdGenerator = new ByteArrayCacheIdGenerator();

    public virtual string Generate(TKey key) => BytesIdGenerator.Generate(GenerateBytes(key));

    protected abstract byte[] GenerateBytes(TKey key);
}
