namespace com.quorvane.larkspire.mvcs.rendering.service.api;

/// <summary>A cache of expensive assets by key; its further layers and members come with the texture caches.</summary>
public interface IAssetCache<TKey, TData>
{
    bool IsInCache(TKey key);

    TData? Load(TKey key);

    void Save(TKey key, TData data);
}
