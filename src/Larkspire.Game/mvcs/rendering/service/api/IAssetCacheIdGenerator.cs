namespace com.quorvane.larkspire.mvcs.rendering.service.api;

/// <summary>Turns a key into the id a cache layer stores it under.</summary>
public interface IAssetCacheIdGenerator<in TKey, out TId>
{
    TId Generate(TKey key);
}
