using com.quorvane.larkspire.mvcs.common.service.api;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util.scripableObject;

/// <summary>The store of loaded asset bundles by id; a later bundle under the same id replaces the earlier one.</summary>
public class AssetBundleLookup : IAssetBundleLookup
{
    public readonly Dictionary<string, AssetBundle> lookup = new(StringComparer.Ordinal);

    public void SetBundle(string bundleId, AssetBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(bundleId);
        ArgumentNullException.ThrowIfNull(bundle);
        lookup[bundleId] = bundle;
    }

    public AssetBundle? GetBundle(string bundleId) =>
        bundleId is not null && lookup.TryGetValue(bundleId, out var bundle) ? bundle : null;
}
