/*
 * Keeps the pitch view in step with the own club's lineup and passes its edits on as application
 * signals. The view is never changed by an edit directly: the edit signal goes out, and a later
 * lineup update for the own club sets view.Data again. The tactics button follows a separate path,
 * driven by the match signal and the match model.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.view;

/// <summary>Shows the own club's lineup on the pitch and turns the pitch's drops into the lineup edits.</summary>
public class LineupSlotsMediator : Mediator
{
    [Inject]
    public LineupSlotsView view { get; set; } = null!;

    [Inject]
    public MatchStartedSignal matchStartSignal { get; set; } = null!;

    [Inject]
    public LineupUpdatedSignal lineupUpdatedSignal { get; set; } = null!;

    [Inject]
    public AddPlayerToSlotSignal addToSlotSignal { get; set; } = null!;

    [Inject]
    public RemovePlayerFromSlotSignal removeFromSignal { get; set; } = null!;

    [Inject]
    public RemoveAllFieldplayersFromLineupSignal removeAllFieldplayersFromLineupSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public ILineupModel lineupModel { get; set; } = null!;

    [Inject]
    public IAssetCache<string, Texture> TextureCache { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        // Bound before view.Data is set, because rendering creates portraits with this binder.
        var binder = view.InjectionBinder;
        binder.Bind<IAssetCache<string, Texture>>().ToValue(TextureCache);
        binder.Bind<IInjectionBinder>().ToValue(binder);
        // These listeners must be in place before view.Data is set below. Rendering can itself
        // dispatch a removal for a player barred by a state handler, and that removal and the
        // lineup update it leads to would otherwise go unheard.
        view.addFieldPlayerToSlotSignal.AddListener(OnAddToSlot);
        view.removeFieldPlayerToSlotSignal.AddListener(OnRemoveFromSlot);
        view.removeAllFieldplayersFromLineupSignal.AddListener(OnRemoveAll);
        lineupUpdatedSignal.AddListener(OnLineupUpdated);
        if (lineupModel.GetLineupByClub(clubModel.MyClub) is { } lineup)
        {
            view.Data = lineup;
        }

        matchStartSignal.AddListener(OnMatchUpdate);
        // Sets the button's first state without waiting for a match to start; null will do because
        // OnMatchUpdate does not read its argument.
        OnMatchUpdate(null);
    }

    public override void OnRemove()
    {
        view.addFieldPlayerToSlotSignal.RemoveListener(OnAddToSlot);
        view.removeFieldPlayerToSlotSignal.RemoveListener(OnRemoveFromSlot);
        view.removeAllFieldplayersFromLineupSignal.RemoveListener(OnRemoveAll);
        lineupUpdatedSignal.RemoveListener(OnLineupUpdated);
        matchStartSignal.RemoveListener(OnMatchUpdate);
        base.OnRemove();
    }

    /// <summary>
    /// The edit takes the player and slot index; the position is dropped.
    /// </summary>
    private void OnAddToSlot(FieldPlayerVO player, int slot, FieldPlayerPosition position) => addToSlotSignal.Dispatch(player, slot);

    private void OnRemoveFromSlot(FieldPlayerVO player, int slot, FieldPlayerPosition position) => removeFromSignal.Dispatch(player);

    private void OnRemoveAll() => removeAllFieldplayersFromLineupSignal.Dispatch();

    private void OnLineupUpdated(LineupVO lineup)
    {
        // Updates for other clubs' lineups, a null lineup and a missing own club are ignored,
        // leaving the pitch as it was.
        if (lineup is not null && clubModel.MyClub is { } myClub && ReferenceEquals(lineup.club, myClub))
        {
            view.Data = lineup;
        }
    }

    private void OnMatchUpdate(MatchVO? match) => view.SetTacticsEnabled(matchModel.GetNextMatch(clubModel.MyClub) is not null);
}
