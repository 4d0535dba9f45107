/*
 * Feeds the list view with the players of the own squad. Three signals lead to OnSquadUpdated, the
 * one method here that writes view.Data; the player and lineup handlers pass it squadModel.MySquad
 * instead of their own payload. OnRegister attaches the handlers and OnRemove detaches the same
 * three, so the two must be kept in step.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>
/// Shows the own squad in a player list, the rows' portraits from the shared portrait cache, and shows it again on
/// every change of the squad, the lineup or one of its players.
/// </summary>
public class FieldPlayerListMediator : AbstractFieldPlayerListMediator
{
    [Inject]
    public ISquadModel squadModel { get; set; } = null!;

    [Inject]
    public SquadUpdatedSignal squadUpdatedSignal { get; set; } = null!;

    [Inject]
    public LineupUpdatedSignal lineupUpdatedSignal { get; set; } = null!;

    [Inject]
    public IAssetCache<string, Texture> TextureCache { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        if (view.InjectionBinder is { } binder)
        {
            Rebind(binder, TextureCache);
        }

        fieldPlayerUpdatedSignal.AddListener(OnFieldPlayerUpdated);
        squadUpdatedSignal.AddListener(OnSquadUpdated);
        lineupUpdatedSignal.AddListener(OnLineupUpdated);
        // The signals report only later changes, so a squad the model already holds is shown here
        // at once.
        if (squadModel.MySquad is { } squad)
        {
            OnSquadUpdated(squad);
        }
    }

    public override void OnRemove()
    {
        fieldPlayerUpdatedSignal.RemoveListener(OnFieldPlayerUpdated);
        squadUpdatedSignal.RemoveListener(OnSquadUpdated);
        lineupUpdatedSignal.RemoveListener(OnLineupUpdated);
        base.OnRemove();
    }

    protected virtual void OnSquadUpdated(SquadVO squad)
    {
        // The signal can carry a squad other than the own one; only the very instance the model
        // holds passes, not an equal copy.
        if (ReferenceEquals(squad, squadModel.MySquad))
        {
            // The view gets a new list each time, so reordering it leaves the squad's own
            // collection alone; null players give an empty list.
            view.Data = squad.fieldPlayers is { } players ? [.. players] : [];
        }
    }

    private void OnFieldPlayerUpdated(FieldPlayerVO fieldPlayer)
    {
        // A player with no club still causes a refresh. With own squad id 7, a player of club 9 is
        // ignored, one of club 7 or of none is not.
        if (squadModel.MySquad is not { } squad || (fieldPlayer.club is { } club && club.id != squad.id))
        {
            return;
        }

        OnSquadUpdated(squad);
    }

    private void OnLineupUpdated(LineupVO lineup)
    {
        if (squadModel.MySquad is { } squad)
        {
            OnSquadUpdated(squad);
        }
    }
}
