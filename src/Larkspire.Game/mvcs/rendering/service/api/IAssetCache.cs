namespace com.quorvane.larkspire.mvcs.rendering.service.api;

/// <summary>Values kept by key; callers ask <see cref="IsInCache"/> before <see cref="Load"/>.</summary>
public interface IAssetCache<in TKey, TData>
{
    bool IsInCache(TKey key);

    TData Load(TKey key);

    void Save(TKey key, TData data);

    void Erase(TKey key);

    /// <summary>Forgets every entry; with <paramref name="dispose"/> a memory layer also destroys what it held.</summary>
    void Clear(bool dispose);
}
