using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.backend.assets;

/// <summary>
/// Loads asset bundles from the backend's storage location, whose base the handshake names; the port of the
/// local backend's file server changes with every start, so it cannot be a constant.
/// </summary>
public class AssetBundleService : IAssetBundleService
{
    public const string NO_STORAGE = "Could not download asset bundle: the backend named no storage location";

    private AssetBundleDownloader? _downloader;

    [Inject]
    public IBackendClient Client { get; set; } = null!;

    /// <summary>The downloader, made again when its scene object was destroyed, so a load never waits on a dead routine.</summary>
    public AssetBundleDownloader DownLoader
    {
        get
        {
            if (!EngineObject.Exists(_downloader) || !EngineObject.Exists(_downloader.SceneObject))
            {
                _downloader = new SceneObject().AddComponent<AssetBundleDownloader>();
            }

            return _downloader;
        }
    }

    public IDownloadProgressProvider LoadAssetBundle(string bundleId, int version, Action<AssetBundle>? callback, Action<string>? errorCallback)
    {
        var downloader = DownLoader;
        if (Client.StorageBaseUrl is not { Length: > 0 } baseUrl)
        {
            downloader.StartRoutine(FailNextFrame(errorCallback));
            return downloader;
        }

        return downloader.Download(baseUrl.TrimEnd('/'), bundleId, version, callback, errorCallback);
    }

    // Callbacks never come inside the call, so the caller has set up its progress display before either runs.
    private static System.Collections.IEnumerator FailNextFrame(Action<string>? errorCallback)
    {
        yield return null;
        GameLog.Error(NO_STORAGE);
        errorCallback?.Invoke(AssetBundleDownloader.DOWNLOAD_FAILED);
    }
}
