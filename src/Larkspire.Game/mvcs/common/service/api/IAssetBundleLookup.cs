using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.common.service.api;

/// <summary>The loaded asset bundles by id.</summary>
public interface IAssetBundleLookup
{
    void SetBundle(string bundleId, AssetBundle bundle);

    AssetBundle? GetBundle(string bundleId);
}
