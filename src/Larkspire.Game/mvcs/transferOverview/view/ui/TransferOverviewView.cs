using System.Collections;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui;

/// <summary>
/// The overview's list of entries. Its rows draw portraits from a cache of the screen's own, emptied with the
/// view; the club columns are filled at the end of the frame after each new list, when the rows exist.
/// </summary>
public class TransferOverviewView : ListView<TransferOverviewEntryVO>
{
    public readonly Signal<TransferOverviewTabType> dataRequiredSignal = new();

    private readonly MemoryAssetCache<string, Texture> textureCache = new(new PassThroughCacheIdGenerator());
    private bool clubDataStarted;

    public IAssetCache<string, Texture> TextureCache => textureCache;

    public void SetTab(TransferOverviewTabTypeSelector selector)
    {
        ArgumentNullException.ThrowIfNull(selector);
        dataRequiredSignal.Dispatch(selector.overviewEntryType);
    }

    public void SetMyClubData(ClubVO? club)
    {
        if (clubDataStarted)
        {
            StopAllRoutines();
        }

        clubDataStarted = true;
        StartRoutine(SetMyClubIdAtEndOfFrame(club));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BindTextureCache();
    }

    // Again at the start: a copy of the template may get its list after the view was created.
    protected override void Start()
    {
        BindTextureCache();
        base.Start();
    }

    protected override void OnDestroy()
    {
        textureCache.Clear(true);
        base.OnDestroy();
    }

    private void BindTextureCache()
    {
        if (InjectionBinder is not { } binder)
        {
            return;
        }

        binder.Unbind<IAssetCache<string, Texture>>();
        binder.Bind<IAssetCache<string, Texture>>().ToValue(textureCache);
    }

    private IEnumerator SetMyClubIdAtEndOfFrame(ClubVO? club)
    {
        yield return new EndOfFrame();
        foreach (var renderer in GetComponentsInChildren<ITransferOverviewClubRenderer>(true))
        {
            renderer.SetMyClubId(club?.id);
        }
    }
}
