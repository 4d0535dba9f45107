/*
 * Passes the player's squad from the squad model to the preview view, once at registration and
 * again whenever the update signal carries that same squad object. Removal ends the subscription
 * before the base class cleans up.
 */
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>Feeds the squad tile the own squad.</summary>
public class SquadPreviewMediator : Mediator
{
    [Inject]
    public SquadPreviewView view { get; set; } = null!;

    [Inject]
    public ISquadModel squadModel { get; set; } = null!;

    [Inject]
    public SquadUpdatedSignal squadUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        squadUpdatedSignal.AddListener(OnSquadUpdated);
        view.Data = squadModel.MySquad;
    }

    public override void OnRemove()
    {
        squadUpdatedSignal.RemoveListener(OnSquadUpdated);
        base.OnRemove();
    }

    private void OnSquadUpdated(SquadVO squad)
    {
        // The signal can carry other squads, so the object is compared with the model's current
        // one and anything else is dropped.
        if (squad is not null && ReferenceEquals(squad, squadModel.MySquad))
        {
            view.Data = squad;
        }
    }
}
