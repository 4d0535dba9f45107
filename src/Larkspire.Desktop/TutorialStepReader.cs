using com.quorvane.larkspire.mvcs.overlay.view.intro;
using com.quorvane.larkspire.mvcs.tutorial.view;
using Larkspire.Engine;

namespace Larkspire.Desktop;

/// <summary>
/// Reads the first tutorial steps as a player does, a second after each one shows: presses the bubble's continue
/// button, or closes the introduction overlay, so that a run shows a later step (for screenshots).
/// </summary>
internal sealed class TutorialStepReader(int steps)
{
    private const int SettleFrames = 30;
    private object? shown;
    private int seen;
    private int read;

    public bool Done => read >= steps;

    public void Step()
    {
        if (Done)
        {
            return;
        }

        var bubble = EngineObject.FindObjectOfType<TutorialStepView>()?.tsHandler?.Bubble;
        var overlay = EngineObject.FindObjectOfType<IntroductionOverlayView>();
        object? current = bubble is { IsContinueOffered: true } ? bubble.GetComponent<TutorialStepView.TutorialStepHandler>()?.Data : overlay?.Parameter?.OverlayDataVO;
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

        if (bubble is { IsContinueOffered: true })
        {
            bubble.OnClick();
        }
        else
        {
            overlay?.OnCloseClick();
        }

        read++;
    }
}
