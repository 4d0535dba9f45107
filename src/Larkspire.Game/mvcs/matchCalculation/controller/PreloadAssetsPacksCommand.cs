/*
 * Walks through the configured pack ids with a single enumerator, so only one pack is requested at
 * a time. Execute starts the chain, and the preload service calls LoadNext after each success,
 * which moves on or releases the step at the end. A failure goes to OnError, which repeats the
 * same pack or fails the step.
 */
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.matchCalculation.controller;

/// <summary>The start-up step that unpacks the configured asset packs one after the other, each tried at most three times.</summary>
public class PreloadAssetsPacksCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load Asset Pack";

    private IEnumerator<string>? _packs;
    private int retryCount;
    private int count;
    private int current;

    [Inject]
    public IAssetPreloadService PreloadService { get; set; } = null!;

    [Inject]
    public IConfigurationModel ConfigurationModel { get; set; } = null!;

    /// <summary>The packs of the configuration and how many were requested so far.</summary>
    public (int Count, int Current) Progress => (count, current);

    public override void Execute()
    {
        base.Execute();
        var packs = ConfigurationModel.GameConfiguration?.assetPackPreloads;
        count = packs?.Count ?? 0;
        // Without a configured list the step is never retained; an empty list is retained and
        // released at once by LoadNext.
        if (packs is null)
        {
            return;
        }

        _packs = packs.ToList().GetEnumerator();
        Retain();
        LoadNext();
    }

    private void LoadNext()
    {
        if (_packs is null || !_packs.MoveNext())
        {
            _packs?.Dispose();
            _packs = null;
            Release();
            return;
        }

        retryCount = 0;
        current++;
        Load(_packs.Current);
    }

    private void Load(string packId) => PreloadService.PreloadTexturePackage(packId, LoadNext, errors => OnError(packId, errors));

    private void OnError(string packId, Dictionary<string, object?> errors)
    {
        var handler = new ErrorHandler(errors, ERROR_PREFIX);
        // The counter starts at 0 for each pack: the first two failures raise it to 1 and 2 and
        // load again, the third finds 2 and fails the step.
        if (retryCount > 1)
        {
            handler.Always(Fail).Handle();
            return;
        }

        handler.Handle();
        retryCount++;
        Load(packId);
    }
}
