/*
 * Advances a small state machine by one move per Step call: wait for the squad screen to settle,
 * select a player, then click once the profile has caught up. The progress between calls lives in
 * seen, picked and tapped.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.squad;
using com.quorvane.larkspire.mvcs.squad.model.api;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>
/// Once the squad screen shows, picks the own strongest player and taps the profile's transfer-list button, which
/// opens the claim dialog (for screenshots).
/// </summary>
internal sealed class ClaimDialogOpener
{
    private const int SettleFrames = 60;
    private int seen;
    private FieldPlayerVO? picked;
    private bool tapped;

    public bool Done => tapped;

    public void Step()
    {
        // The count rises only on calls that find the screen with its context, so the 61st such
        // call is the first to go on.
        if (tapped || EngineObject.FindObjectOfType<SquadBootstrap>() is not { Context: { } context } screen || ++seen <= SettleFrames)
        {
            return;
        }

        if (picked is null)
        {
            // Stays null while the squad is missing or has no players, so the next call tries
            // again.
            picked = context.injectionBinder.GetInstance<ISquadModel>().MySquad?.fieldPlayers?.MaxBy(player => player.strength);
            if (picked is not null)
            {
                context.injectionBinder.GetInstance<SelectFieldPlayerSignal>().Dispatch(picked);
            }

            return;
        }

        // The profile may still show another player after the dispatch; clicking then would act on
        // the wrong one.
        if (screen.GetComponentInChildren<FieldPlayerProfileView>() is { myActions.addFieldPlayerToTransferMarketButton: { } button } profile && ReferenceEquals(profile.Data, picked))
        {
            UiMessages.SendClick(button.SceneObject);
            tapped = true;
        }
    }
}
