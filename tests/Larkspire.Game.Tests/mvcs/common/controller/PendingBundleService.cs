using com.quorvane.larkspire.mvcs.common.service.api;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>A bundle service that must not be asked: the step finds its bundle elsewhere.</summary>
public sealed class PendingBundleService : IAssetBundleService
{
    public IDownloadProgressProvider LoadAssetBundle(string bundleId, int version, Action<AssetBundle>? callback, Action<string>? errorCallback) =>
        throw new InvalidOperationException("the bundle was downloaded although it was registered");
}
