using System.Collections;
using System.Diagnostics;
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.backend.assets;

/// <summary>
/// Downloads one versioned bundle with up to three attempts and makes its assets over frames; the engine keeps
/// each version in its bundle cache and checks every file of a bundle against its manifest before use.
/// </summary>
public class AssetBundleDownloader : Behaviour, IDownloadProgressProvider
{
    public const string URL_FORMAT = "{0}/Android/{1}/{2}";
    public const int MAX_ATTEMPTS = 3;
    public const string DOWNLOAD_FAILED = "Could not download asset bundle";

    /// <summary>How long a frame may spend making the bundle's assets before the rest waits for the next frame.</summary>
    public static readonly TimeSpan AssetSliceBudget = TimeSpan.FromMilliseconds(8);

    private WebRequest? _request;

    public IDownloadProgressProvider Download(string baseUrl, string bundleId, int version, Action<AssetBundle>? callback, Action<string>? errorCallback)
    {
        StartRoutine(DownloadInternal(baseUrl, version, bundleId, callback, errorCallback));
        return this;
    }

    public static string UrlOf(string baseUrl, int version, string bundleId) =>
        string.Format(CultureInfo.InvariantCulture, URL_FORMAT, baseUrl, version, bundleId);

    public bool IsDone() => _request is null || _request.IsDone;

    public void GetProgress(out float total, out float current)
    {
        if (_request is null)
        {
            total = 0;
            current = 0;
            return;
        }

        var length = long.TryParse(_request.GetResponseHeader("Content-Length"), NumberStyles.None, CultureInfo.InvariantCulture, out var bytes) ? bytes : 0;
        total = Mebibytes((ulong)Math.Max(0, length));
        current = Mebibytes(_request.DownloadedBytes);
    }

    internal IEnumerator DownloadInternal(string baseUrl, int version, string bundleId, Action<AssetBundle>? callback, Action<string>? errorCallback)
    {
        var done = false;
        for (var retryCount = 0; retryCount < MAX_ATTEMPTS && !done; retryCount++)
        {
            var url = UrlOf(baseUrl, version, bundleId);
            GameLog.Message(string.Format(CultureInfo.InvariantCulture, "Download asset bundle form URL: {0}", url));
            if (!TryRequest(url, version, errorCallback))
            {
                yield break;
            }

            yield return _request!.Send();

            var bundle = _request.IsDone && !_request.IsHttpError && !_request.IsNetworkError ? _request.AssetBundle : null;
            if (bundle is not null)
            {
                done = true;
                // Spread over frames: the city and its building levels built in one frame held the loading screen
                // for a tenth of a second. Not one a frame either: before the wizard the frames run at 30 a second,
                // and 21 assets would then take 0.7 s.
                yield return null;
                var slice = Stopwatch.GetTimestamp();
                foreach (var name in bundle.GetAllAssetNames())
                {
                    if (Stopwatch.GetElapsedTime(slice) > AssetSliceBudget)
                    {
                        yield return null;
                        slice = Stopwatch.GetTimestamp();
                    }

                    bundle.LoadAsset<SceneObject>(name);
                }

                _request.Dispose();
                _request = null;
                callback?.Invoke(bundle);
                yield break;
            }

            GameLog.Error(string.Format(CultureInfo.InvariantCulture, "Could not download asset bundle: {0}", _request.Error ?? "the reply held no bundle"));
            _request.Dispose();
            _request = null;
        }

        errorCallback?.Invoke(DOWNLOAD_FAILED);
    }

    // A session that cannot load bundles at all would end the routine, and the caller would wait for ever.
    private bool TryRequest(string url, int version, Action<string>? errorCallback)
    {
        try
        {
            _request = GameWeb.Session.GetAssetBundle(url, (uint)Math.Max(0, version));
            return true;
        }
        catch (InvalidOperationException exception)
        {
            GameLog.Error("Could not download asset bundle: " + exception.Message);
            errorCallback?.Invoke(DOWNLOAD_FAILED);
            return false;
        }
    }

    // Whole kibibytes, then mebibytes, as the loading screen shows them.
    private static float Mebibytes(ulong bytes) => (bytes >> 10) * (1f / 1024f);
}
