using com.quorvane.larkspire.mvcs.leaderboard.view;
using com.quorvane.larkspire.mvcs.livematch_3.view.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>
/// Once the leaderboard's computer-run opponent panel offers its start button, presses it, as a player would; the
/// friendly's live screen then opens. The run ends a few seconds into the first attack replayed on its pitch, so a
/// screenshot shows the figures (for screenshots; the frame limit stays the limit).
/// </summary>
public sealed class FriendlyWatch(Action quit)
{
    public const string Pressed = "Friendly: the opponent panel's start button was pressed.";
    public const string AttackShown = "Friendly: an attack plays on the pitch.";
    public const string Ending = "Friendly: the run ends.";

    private const int SettleFrames = 30;

    /// <summary>Seconds of the attack before the run ends: the figures are spread and running by then.</summary>
    private const float AttackSeconds = 2.5f;

    private int panelSeen;
    private bool pressed;
    private float attackTime = -1f;

    public bool Done => pressed;

    public void Step()
    {
        if (!pressed)
        {
            PressStart();
            return;
        }

        if (attackTime < 0f)
        {
            if (EngineObject.FindObjectOfType<UIMatchSequenceHandler>() is { pitch.ball: { } ball } && ball.SceneObject.ActiveInHierarchy)
            {
                attackTime = 0f;
                Log.Info(AttackShown);
            }

            return;
        }

        attackTime += EngineTime.UnscaledDeltaTime;
        if (attackTime >= AttackSeconds)
        {
            Log.Info(Ending);
            quit();
        }
    }

    private void PressStart()
    {
        if (EngineObject.FindObjectOfType<LeaderBoardNpcView>() is not { Mediator: not null, Entry: not null, startButton: { } start }
            || !start.ActiveInHierarchy || start.GetComponent<UiButton>() is not { } button || ++panelSeen <= SettleFrames)
        {
            return;
        }

        pressed = true;
        Log.Info(Pressed);
        button.OnClick.Execute();
    }
}
