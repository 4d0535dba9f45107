using com.quorvane.larkspire.mvcs.common.service.api;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>A bundle service whose download the test ends with a bundle or an error, with a progress of its own.</summary>
public sealed class ScriptedBundleService : IAssetBundleService, IDownloadProgressProvider
{
    public Action<AssetBundle>? Deliver { get; private set; }

    public Action<string>? Fail { get; private set; }

    /// <summary>The id and version of each download asked for.</summary>
    public List<string> Requested { get; } = [];

    public IDownloadProgressProvider LoadAssetBundle(string bundleId, int version, Action<AssetBundle>? callback, Action<string>? errorCallback)
    {
        Requested.Add($"{bundleId} {version}");
        Deliver = callback;
        Fail = errorCallback;
        return this;
    }

    public bool IsDone() => false;

    public void GetProgress(out float total, out float current)
    {
        total = 4;
        current = 1;
    }
}
