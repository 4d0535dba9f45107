/*
 * Connects the home tile to the squad dynamic model through signals. When the tile raises
 * requireDataSignal, a load for the own club is dispatched; the result does not come back to the
 * caller but through squadDynamicUpdated, whose record goes to the view.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.squadDynamic.view;

/// <summary>The home tile of the own squad dynamic: a fresh load whenever the tile asks, the own record whenever it changes.</summary>
public class SquadDynamicPreviewMediator : Mediator
{
    [Inject]
    public SquadDynamicPreviewView view { get; set; } = null!;

    [Inject]
    public ISquadDynamicModel squadDynamicModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public LoadSquadDynamicSignal loadSquadDynamicSignal { get; set; } = null!;

    [Inject]
    public SquadDynamicsUpdatedSignal squadDynamicUpdated { get; set; } = null!;

    public override void OnRegister()
    {
        view.requireDataSignal.AddListener(OnDataRequired);
        squadDynamicUpdated.AddListener(OnUpdated);
        // Shows a record the model already holds, because a listener added now does not hear
        // earlier dispatches.
        OnUpdated(squadDynamicModel.Current);
    }

    public override void OnRemove()
    {
        view.requireDataSignal.RemoveListener(OnDataRequired);
        squadDynamicUpdated.RemoveListener(OnUpdated);
    }

    private void OnDataRequired()
    {
        // Without an own club the tile's request is dropped, not kept for later.
        if (clubModel.MyClub is { } club)
        {
            loadSquadDynamicSignal.Dispatch(club);
        }
    }

    private void OnUpdated(SquadDynamicVO? record)
    {
        // Compares identity, not content, so the model must already hold a new record when the
        // signal is dispatched, or the tile ignores it.
        if (record is not null && ReferenceEquals(record, squadDynamicModel.Current))
        {
            view.Data = record;
        }
    }
}
