/*
 * Feeds a pitch view with the lineup of the side its club selector picks from the model's current
 * snapshot. OnRegister adds two bindings to the view's own binder, attaches the listeners and then
 * runs UpdateMatch once by hand. Later snapshot signals take the same path, while the renderers'
 * finished signal only stops a spinner.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view.ui;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>Shows one side's lineup of the screen's match on a pitch, with its portraits from the screen's cache.</summary>
public class MatchLineUpPreviewMediator : Mediator
{
    [Inject]
    public LineupSlotsView view { get; set; } = null!;

    [Inject]
    public MatchSnapshotUpdatedSignal snapshotUpdatedSignal { get; set; } = null!;

    [Inject]
    public AllOpponentSquadRenderersFinishedSignal AllOpponentSquadRenderersFinishedSignal { get; set; } = null!;

    [Inject]
    public ILiveMatchModel liveMatchModel { get; set; } = null!;

    [Inject]
    public IAssetCache<string, Texture> TextureCache { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        var binder = view.InjectionBinder;
        // Both bindings are made before UpdateMatch can assign view.Data, so anything resolved
        // from this binder in response finds the cache and the binder itself.
        binder.Bind<IAssetCache<string, Texture>>().ToValue(TextureCache);
        binder.Bind<IInjectionBinder>().ToValue(binder);
        snapshotUpdatedSignal.AddListener(UpdateMatch);
        AllOpponentSquadRenderersFinishedSignal.AddListener(OnAllOpponentSquadRenderersFinishedSignal);
        // Covers a snapshot that arrived before the listener was attached; a null one returns
        // early in UpdateMatch.
        UpdateMatch(liveMatchModel.snapShot);
    }

    public override void OnRemove()
    {
        snapshotUpdatedSignal.RemoveListener(UpdateMatch);
        AllOpponentSquadRenderersFinishedSignal.RemoveListener(OnAllOpponentSquadRenderersFinishedSignal);
        base.OnRemove();
    }

    public void UpdateMatch(MatchSnapshotVO? snapshot)
    {
        if (snapshot is null || liveMatchModel.snapShot is not { } current || !Equals(snapshot.id, current.id)
            || view.GetComponent<UiClubSelector>() is not { } selector)
        {
            return;
        }

        // The side comes from the model's snapshot, the argument having served only for the id
        // check. If no side is found, the lineup already on the pitch stays.
        if (selector.GetMatchDetailClubByMatchDetails(current) is { } side)
        {
            view.Data = side.lineup;
        }
    }

    public void OnAllOpponentSquadRenderersFinishedSignal() => LineupSlotsView.StartSpinner(view.opponentSquadSpinnerFeature, false);
}
