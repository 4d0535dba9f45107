using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.common.service.api;

public interface IAssetBundleService
{
    /// <summary>Starts the download of a bundle by id and version; exactly one of the callbacks follows, in a later frame.</summary>
    IDownloadProgressProvider LoadAssetBundle(string bundleId, int version, Action<AssetBundle>? callback, Action<string>? errorCallback);
}
