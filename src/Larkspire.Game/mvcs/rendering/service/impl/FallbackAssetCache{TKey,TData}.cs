using com.quorvane.larkspire.mvcs.rendering.service.api;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl;

/// <summary>
/// Reads its own primary cache first and then a shared secondary one; saves, erases and clears only the primary,
/// so what a screen renders stays in the screen's cache and the shared one is never emptied by it.
/// </summary>
public class FallbackAssetCache<TKey, TData> : IAssetCache<TKey, TData>
{
    private readonly IAssetCache<TKey, TData> primary;
    private readonly IAssetCache<TKey, TData> secondary;

    public FallbackAssetCache(IAssetCache<TKey, TData> primary, IAssetCache<TKey, TData> secondary)
    {
        this.primary = primary ?? throw new ArgumentNullException(nameof(primary));
        this.secondary = secondary ?? throw new ArgumentNullException(nameof(secondary));
    }

    public bool IsInCache(TKey key) => primary.IsInCache(key) || secondary.IsInCache(key);

    /// <summary>The primary's value, else the secondary's, else none; nothing is copied between the two.</summary>
    public TData Load(TKey key)
    {
        if (primary.IsInCache(key))
        {
            return primary.Load(key);
        }

        return secondary.IsInCache(key) ? secondary.Load(key) : default!;
    }

    public void Save(TKey key, TData data) => primary.Save(key, data);

    public void Erase(TKey key) => primary.Erase(key);

    public void Clear(bool dispose) => primary.Clear(dispose);
}
