using System.Collections;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view.ui.animation;

/// <summary>Flashes a column's label when its text changes, then fades it back.</summary>
public class HighlightAnimation : Behaviour
{
    public const float FadeSeconds = 1f;

    public UiLabel? label;
    public Color highlightColor = Color.Yellow;
    public Color defaultColot = Color.White;
    public string? lastValue;

    public void ShowData(string text, bool flash)
    {
        if (flash && lastValue is not null && lastValue != text)
        {
            StartFade(highlightColor);
        }

        lastValue = text;
    }

    public void RevertHighlightLabel()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StopAllRoutines();
        }

        StartFade(defaultColot, false);
    }

    private void StartFade(Color target, bool revertAfter = true)
    {
        if (label is not { } shown || !Exists(shown) || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // Only a flash turns back: a fade back to a colour other than white would otherwise repeat for ever.
        StartRoutine(LabelFade.Run(shown, target, revertAfter ? (Action)(() =>
        {
            if (!shown.Color.Approximately(Color.White))
            {
                RevertHighlightLabel();
            }
        }) : null));
    }
}

/// <summary>A one-second blend of a label's colour towards a target, advanced at the end of every frame.</summary>
public static class LabelFade
{
    // The wait holds no state: one for every fade, so a running fade allocates nothing per frame.
    private static readonly EndOfFrame EndOfThisFrame = new();

    /// <summary>Flashes the label towards the target; unless it ends white, the owner's <paramref name="revert"/> then fades it back.</summary>
    public static void Flash(Behaviour owner, UiLabel? label, Color target, Action revert)
    {
        if (label is not { } shown || !EngineObject.Exists(shown) || !owner.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        owner.StartRoutine(Run(shown, target, () =>
        {
            if (!shown.Color.Approximately(Color.White))
            {
                revert();
            }
        }));
    }

    /// <summary>Stops the owner's fades and fades the label back to its colour of before.</summary>
    public static void FadeBack(Behaviour owner, UiLabel? label, Color original)
    {
        if (label is { } shown && EngineObject.Exists(shown) && owner.SceneObject.ActiveInHierarchy)
        {
            owner.StopAllRoutines();
            owner.StartRoutine(Run(shown, original, null));
        }
    }

    public static IEnumerator Run(UiLabel label, Color target, Action? done)
    {
        var start = label.Color;
        var elapsed = 0f;
        while (elapsed < HighlightAnimation.FadeSeconds)
        {
            label.Color = Color.Lerp(start, target, elapsed / HighlightAnimation.FadeSeconds);
            yield return EndOfThisFrame;
            elapsed += EngineTime.DeltaTime;
        }

        label.Color = target;
        done?.Invoke();
    }
}
