using System.Globalization;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl;

/// <summary>
/// A read-only cache layer over the bundle "textures.bundle" in "asset_bundles" of the game's cache folder. It holds
/// the bundle's textures only: any other asset, a template above all, is neither listed nor made, so a bundle placed
/// there never runs a builder. Saving and erasing are not supported; a missing or broken bundle holds nothing.
/// </summary>
public class BundleCacheLayer<TKey, TData> : BaseAssetCache<TKey, TData, TKey, TData>
    where TKey : notnull
    where TData : class
{
    public const string CacheFolder = "asset_bundles";
    public const string BundleFile = "textures.bundle";

    private readonly AssetBundle? bundle;
    private readonly Dictionary<string, TData?> made = new(StringComparer.Ordinal);
    private HashSet<string>? assetNames;

    public BundleCacheLayer(IAssetCacheIdGenerator<TKey, TKey> idGenerator)
        : base(idGenerator, new IdentityAssetEncoder<TData>(), new IdentityAssetDecoder<TData>())
    {
        var path = Path.Combine(RootPath, BundleFile);
        if (File.Exists(path))
        {
            bundle = Engine.Current.Bundles.LoadFromFile(path);
        }
    }

    public static string RootPath => Path.Combine(Application.TemporaryCachePath, CacheFolder);

    /// <summary>The names of the bundle's textures, taken on the first query.</summary>
    public IReadOnlySet<string> AssetNames => assetNames ??= bundle is null
        ? []
        : [.. bundle.GetAllAssetNames().Where(name => bundle.KindOf(name) == BundleAssetKind.Texture)];

    protected override bool IsInCacheInternal(TKey id) => AssetNames.Contains(NameOf(id));

    protected override TData LoadInternal(TKey id)
    {
        var name = NameOf(id);
        if (!AssetNames.Contains(name))
        {
            throw new KeyNotFoundException("The texture bundle holds no texture \"" + name + "\".");
        }

        if (!made.TryGetValue(name, out var value))
        {
            value = Make(name);
            made[name] = value;
        }

        return value!;
    }

    protected override void SaveInternal(TKey id, TData rawData) => throw new NotImplementedException("not implemented");

    protected override void EraseInternal(TKey id) => throw new NotImplementedException("not implemented");

    public override void Clear(bool dispose)
    {
    }

    private TData? Make(string name)
    {
        var image = bundle!.LoadAsset<PixelImage>(name);
        if (image is null)
        {
            return null;
        }

        if (image is TData asImage)
        {
            return asImage;
        }

        return typeof(TData).IsAssignableFrom(typeof(Texture2D)) ? (TData)(object)new Texture2D(image, name) : null;
    }

    private static string NameOf(TKey id) => Convert.ToString(id, CultureInfo.InvariantCulture) ?? "";
}
