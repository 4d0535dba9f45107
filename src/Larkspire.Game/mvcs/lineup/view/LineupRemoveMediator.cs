/*
 * Forwards a player dropped on the removal area to the shared removal signal, for as long as the
 * mediator is registered.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.view;

/// <summary>Relays the removal area's drops as the removal edit.</summary>
public class LineupRemoveMediator : Mediator
{
    [Inject]
    public RemovePlayerFromSlotSignal RemoveFromSlotSignal { get; set; } = null!;

    [Inject]
    public LineupRemoveView View { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        // The signal carries a player, so the method group resolves to the one-argument OnRemove
        // and not to the parameterless teardown.
        View.removeFieldPlayerFromLineupSignal.AddListener(OnRemove);
    }

    public override void OnRemove()
    {
        View.removeFieldPlayerFromLineupSignal.RemoveListener(OnRemove);
        base.OnRemove();
    }

    private void OnRemove(FieldPlayerVO player) => RemoveFromSlotSignal.Dispatch(player);
}
