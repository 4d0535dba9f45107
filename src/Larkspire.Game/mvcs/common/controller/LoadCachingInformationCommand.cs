using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// Opens the local data cache for the published content version and the own account. Entries written on another
/// device may belong to another account's state, so a change of device clears the cache first.
/// </summary>
public class LoadCachingInformationCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load caching information";

    [Inject]
    public IBackendService BackendService { get; set; } = null!;

    [Inject]
    public ICacheService CacheService { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        BackendService.LoadCachingInformation(OnLoaded, OnError);
    }

    /// <summary>The cache version from the publication time in milliseconds: whole seconds, truncated.</summary>
    public static int CacheVersionOf(long lastPublished) => (int)(lastPublished / 1000);

    private void OnLoaded(long lastPublished, string? lastDeviceId)
    {
        if (lastDeviceId != SystemInfoUtil.deviceUniqueIdentifier)
        {
            CacheService.RemoveAll();
        }

        CacheService.Init(CacheVersionOf(lastPublished), (string?)PlayerModel.MyPlayer?.id ?? "");
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, ERROR_PREFIX).Always(Fail).Handle();
}
