using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.mvcs.overlay.view.intro;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.view;
using Larkspire.Engine;

namespace Larkspire.Desktop;

/// <summary>
/// Plays the first tutorial steps as a player does, a second after each one shows: presses the bubble's continue
/// button, closes the introduction overlay, or does what a step without a continue button asks (opens the coming
/// match's overview from the home screen, drops the list's first player on the pitch), so that a run shows a later
/// step (for screenshots). Done once the step after the last one played has shown for a second.
/// </summary>
internal sealed class TutorialStepReader(int steps)
{
    private const int SettleFrames = 30;
    private object? shown;
    private int seen;
    private int read;

    public bool Done { get; private set; }

    public void Step()
    {
        if (Done)
        {
            return;
        }

        var bubble = EngineObject.FindObjectOfType<TutorialStepView>()?.tsHandler?.Bubble;
        var overlay = EngineObject.FindObjectOfType<IntroductionOverlayView>();
        var step = bubble is { SceneObject.ActiveInHierarchy: true } ? bubble.GetComponent<TutorialStepView.TutorialStepHandler>()?.Data : null;
        object? current = step ?? overlay?.Parameter?.OverlayDataVO;
        if (current is null || current != shown)
        {
            shown = current;
            seen = 0;
            return;
        }

        if (++seen != SettleFrames)
        {
            return;
        }

        if (read >= steps)
        {
            Done = true;
            return;
        }

        if (step is null)
        {
            overlay?.OnCloseClick();
        }
        else if (bubble!.IsContinueOffered)
        {
            bubble.OnClick();
        }
        else if (!Act(step))
        {
            // Not there yet (the screen still fills): tried again a second later.
            seen = 0;
            return;
        }

        read++;
    }

    // What a step without a continue button waits for, done as a tap or a drop would do it.
    private static bool Act(TutorialStepVO step)
    {
        switch (step.observerConfiguration?.observerName)
        {
            case "ChangeMenuContentObserver" or "StartLeagueMatchObserver":
                var link = EngineObject.FindObjectsOfType<NextMatchView>().FirstOrDefault(view => view.SceneObject.ActiveInHierarchy)?.GetComponent<MenuLinkView>();
                link?.Click();
                return link is not null;
            case "AddedFieldPlayerToLineupObserver":
                var pitch = EngineObject.FindObjectOfType<LineupSlotsView>();
                var row = EngineObject.FindObjectOfType<FieldPlayerListView>()?.GetComponentInChildren<UIFieldPlayerDragNDrop>();
                if (pitch is not { Data: not null, uiSlots.Length: > 0 } || row?.FieldPlayer is not { } player)
                {
                    return false;
                }

                var dropped = new SceneObject("Dropped");
                dropped.Transform.SetParent(pitch.uiSlots[0].Transform, false);
                pitch.OnDropElement(player, dropped, pitch.uiSlots[0]);
                return true;
            default:
                return false;
        }
    }
}
