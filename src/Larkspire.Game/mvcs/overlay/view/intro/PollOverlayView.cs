using com.quorvane.larkspire.mvcs.overlay.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.overlay.view.intro;

/// <summary>
/// Walks a poll's stages forward, one template object per stage, and closes after the last. A template whose stage
/// count is not the poll's is refused unshown.
/// </summary>
public class PollOverlayView : OverlayView<PollVO>
{
    public const string InconsistentDataError = "Poll overlay tried to render inconsistent Data";
    public const string HeadlineSuffix = "_headline";

    public readonly Signal<string> submitAnswerSignal = new();
    public readonly Signal trackSkipSignal = new();
    public UIExtendedLocalize? headline;
    public UIExtendedLocalize? body;
    public SceneObject[] stages = [];
    public int stageId;
    public int nStages;

    public override IOverlayParameter<PollVO>? Parameter
    {
        get => base.Parameter;
        set
        {
            if (value?.OverlayDataVO is { } poll && poll.stageLocas.Length != stages.Length)
            {
                GameLog.Error(InconsistentDataError);
                OnCloseClick();
                return;
            }

            base.Parameter = value;
            if (value?.OverlayDataVO is null)
            {
                return;
            }

            stageId = 0;
            nStages = stages.Length;
            ShowStage(0);
        }
    }

    /// <summary>Whether the view took the poll; a refused one is closing.</summary>
    public bool Accepted => Parameter?.OverlayDataVO is not null;

    public void SubmitAnswer(string id)
    {
        submitAnswerSignal.Dispatch(id);
        Advance();
    }

    /// <summary>An answer control reports the answer its <see cref="PollOption"/> names.</summary>
    public void SubmitAnswer(PollOption option)
    {
        ArgumentNullException.ThrowIfNull(option);
        SubmitAnswer(option.name);
    }

    public void Advance()
    {
        stageId += 1;
        if (stageId < nStages)
        {
            ShowStage(stageId);
        }
        else
        {
            OnCloseClick();
        }
    }

    /// <summary>The player leaves the poll unanswered: reported as skipped, then closed.</summary>
    public void SkipToTheEnd()
    {
        trackSkipSignal.Dispatch();
        OnCloseClick();
    }

    private void ShowStage(int index)
    {
        for (var i = 0; i < stages.Length; i++)
        {
            stages[i].SetActive(i == index);
        }

        var key = Parameter!.OverlayDataVO!.stageLocas[index];
        headline?.Localize(key + HeadlineSuffix);
        body?.Localize(key);
    }
}
