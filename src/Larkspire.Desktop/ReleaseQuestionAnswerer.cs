/*
 * Drives the release dialogue by polling: the caller repeats Step, which makes at most one move
 * per call and keeps its progress in picked, tapped and answered. Selecting, tapping and
 * confirming fall in separate calls, so the screen can react in between.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.squad;
using com.quorvane.larkspire.mvcs.squad.model.api;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>
/// Once the squad screen shows, picks the own strongest player, taps the profile's release button and says yes to
/// its question, so that what the screen answers shows (for screenshots).
/// </summary>
internal sealed class ReleaseQuestionAnswerer
{
    private const int SettleFrames = 60;
    private int seen;
    private FieldPlayerVO? picked;
    private bool tapped;
    private bool answered;

    public bool Done => answered;

    public void Step()
    {
        // The counter stands last, so it rises just on calls that find the squad screen with a
        // context; the 61st such call goes on.
        if (answered || EngineObject.FindObjectOfType<SquadBootstrap>() is not { Context: { } context } screen || ++seen <= SettleFrames)
        {
            return;
        }

        if (picked is null)
        {
            // No squad or an empty list leaves this null, and the next call tries again.
            picked = context.injectionBinder.GetInstance<ISquadModel>().MySquad?.fieldPlayers?.MaxBy(player => player.strength);
            if (picked is not null)
            {
                context.injectionBinder.GetInstance<SelectFieldPlayerSignal>().Dispatch(picked);
            }

            return;
        }

        if (!tapped)
        {
            // Wait until the profile holds the very object picked, or the tap could concern
            // another player.
            if (screen.GetComponentInChildren<FieldPlayerProfileView>() is { myActions.releaseFieldPlayerButton: { } button } profile && ReferenceEquals(profile.Data, picked))
            {
                UiMessages.SendClick(button.SceneObject);
                tapped = true;
            }

            return;
        }

        if (EngineObject.FindObjectOfType<AbstractUIDecision>() is { confirmCallback: not null } question)
        {
            question.OnConfirm();
            answered = true;
        }
    }
}
