using System.Text;

namespace Larkspire.Engine;

/// <summary>
/// A loaded bundle: its name, its assets in manifest order, and the assets made from them. Every file was checked
/// against the manifest's size and SHA-256 before the bundle was created.
/// </summary>
public sealed class AssetBundle
{
    private readonly IReadOnlyList<BundleManifestEntry> entries;
    private readonly Dictionary<string, BundleManifestEntry> byName;
    private readonly Dictionary<string, object?> made = new(StringComparer.Ordinal);
    private readonly AssetBundleRegistry owner;

    internal AssetBundle(string name, IReadOnlyList<BundleManifestEntry> entries, AssetBundleRegistry owner,
        string? sourcePath, long sourceLength)
    {
        Name = name;
        this.entries = entries;
        this.owner = owner;
        byName = entries.ToDictionary(entry => entry.Name, StringComparer.Ordinal);
        SourcePath = sourcePath;
        SourceLength = sourceLength;
    }

    public string Name { get; }

    /// <summary>False once unloaded; an unloaded bundle gives no assets.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>The cache file the bundle was read from, if any.</summary>
    internal string? SourcePath { get; }

    internal long SourceLength { get; }

    public IReadOnlyList<string> GetAllAssetNames() => IsLoaded ? [.. entries.Select(entry => entry.Name)] : [];

    public bool Contains(string name) => IsLoaded && byName.ContainsKey(name);

    /// <summary>What the asset of this name is, without making it; none when absent or unloaded.</summary>
    public BundleAssetKind? KindOf(string name) => IsLoaded && byName.TryGetValue(name, out var entry) ? entry.Kind : null;

    /// <summary>
    /// The asset, made on first use and the same object afterwards; none when absent or of another type. Data files
    /// also load as their raw bytes (<c>byte[]</c>); text as a string, textures as a <see cref="PixelImage"/>.
    /// </summary>
    public T? LoadAsset<T>(string name) where T : class
    {
        owner.Engine.CheckThread();
        if (!IsLoaded || !byName.TryGetValue(name, out var entry))
        {
            return null;
        }
        var asset = Make(entry);
        if (asset is T typed)
        {
            return typed;
        }
        return typeof(T) == typeof(byte[]) && entry.Data is not null ? (T)(object)entry.Data : null;
    }

    /// <summary>Every asset of the type, in manifest order, done in the queue phase of a later frame.</summary>
    public BundleLoadOperation<T> LoadAllAssetsAsync<T>() where T : class
    {
        var operation = new BundleLoadOperation<T>(owner.Engine);
        operation.Finish(() => [.. entries.Select(entry => LoadAsset<T>(entry.Name)).OfType<T>()]);
        return operation;
    }

    /// <summary>Removes the bundle from the loaded ones; with <paramref name="unloadLoadedAssets"/> it also drops the assets made from it.</summary>
    public void Unload(bool unloadLoadedAssets)
    {
        owner.Engine.CheckThread();
        if (IsLoaded)
        {
            owner.Forget(this);
            IsLoaded = false;
        }
        if (!unloadLoadedAssets)
        {
            return;
        }
        foreach (var asset in made.Values.OfType<IDisposable>())
        {
            asset.Dispose();
        }
        made.Clear();
    }

    internal void MarkLoaded() => IsLoaded = true;

    private object? Make(BundleManifestEntry entry)
    {
        if (made.TryGetValue(entry.Name, out var existing))
        {
            return existing;
        }
        var asset = entry.Kind switch
        {
            BundleAssetKind.Template => owner.Builders.Build(entry.Builder!),
            BundleAssetKind.Texture => DecodeTexture(entry),
            BundleAssetKind.Text => DecodeText(entry.Data!),
            _ => entry.Data,
        };
        made[entry.Name] = asset;
        return asset;
    }

    private PixelImage? DecodeTexture(BundleManifestEntry entry)
    {
        if (ImageCodec.TryDecode(entry.Data, out var image))
        {
            return image;
        }
        owner.Engine.Logger.Error($"The texture \"{entry.Name}\" of the asset bundle \"{Name}\" cannot be decoded.");
        return null;
    }

    private static string DecodeText(byte[] data)
    {
        var span = data.AsSpan();
        return Encoding.UTF8.GetString(span.StartsWith("\uFEFF"u8) ? span[3..] : span);
    }
}
