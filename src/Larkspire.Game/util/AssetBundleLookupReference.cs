using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.util.scripableObject;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>A scene component that forwards to the shared bundle store it was given.</summary>
public class AssetBundleLookupReference : Behaviour, IAssetBundleLookup
{
    public AssetBundleLookup lookup = new();

    public void SetBundle(string bundleId, AssetBundle bundle) => lookup.SetBundle(bundleId, bundle);

    public AssetBundle? GetBundle(string bundleId) => lookup.GetBundle(bundleId);
}
