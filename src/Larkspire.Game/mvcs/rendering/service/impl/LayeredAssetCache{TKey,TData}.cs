/*
 * Presents several caches as one, asked in array order. A load takes the value from the first
 * layer that holds the key and copies it into the layers before it, so the next load can end
 * sooner. Saves, erases and clears go through the layers in turn.
 */
using com.quorvane.larkspire.mvcs.rendering.service.api;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl;

/// <summary>Layers from fastest to slowest: a load fills the faster layers that lack the key; a save never overwrites.</summary>
public class LayeredAssetCache<TKey, TData> : IAssetCache<TKey, TData>
{
    private readonly IAssetCache<TKey, TData>[] _layers;

    public LayeredAssetCache(params IAssetCache<TKey, TData>[] layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        // Copied so that a later change to the caller's array cannot alter the layers.
        _layers = [.. layers];
    }

    public bool IsInCache(TKey key) => FirstHolding(key) >= 0;

    public TData Load(TKey key)
    {
        var hit = FirstHolding(key);
        if (hit < 0)
        {
            return default!;
        }

        var data = _layers[hit].Load(key);
        // With the hit at index 2, layers 1 and 0 are filled in that order; a hit at 0 copies
        // nothing.
        for (var index = hit - 1; index >= 0; index--)
        {
            if (!_layers[index].IsInCache(key))
            {
                _layers[index].Save(key, data);
            }
        }

        return data;
    }

    // A plain loop: a hit is asked for often, so it takes no closure.
    private int FirstHolding(TKey key)
    {
        for (var index = 0; index < _layers.Length; index++)
        {
            if (_layers[index].IsInCache(key))
            {
                return index;
            }
        }

        return -1;
    }

    public void Save(TKey key, TData data)
    {
        foreach (var layer in _layers)
        {
            // A layer that holds the key keeps its old value, so replacing it needs an Erase
            // first.
            if (!layer.IsInCache(key))
            {
                layer.Save(key, data);
            }
        }
    }

    public void Erase(TKey key)
    {
        foreach (var layer in _layers)
        {
            if (layer.IsInCache(key))
            {
                layer.Erase(key);
            }
        }
    }

    public void Clear(bool dispose)
    {
        foreach (var layer in _layers)
        {
            layer.Clear(dispose);
        }
    }
}
