using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>Fades its tile by its place in the scroll view; the curve maps the position to the alpha.</summary>
public class FadableTile : Behaviour
{
    /// <summary>Opaque in the centre, gone at either edge of the view, unless the screen configures another.</summary>
    public AnimationCurve FadeCurve = new(new Keyframe(-1f, 0f, 0f, 1f), new Keyframe(0f, 1f, 1f, -1f), new Keyframe(1f, 0f, -1f, 0f));

    private UiRect? _rect;

    private UiRect? Rect => _rect ??= GetComponent<UiRect>();

    public void UpdatePosition(float normalizedPosition)
    {
        if (Rect is { } rect)
        {
            rect.Alpha = FadeCurve.Evaluate(normalizedPosition);
        }
    }

    /// <summary>The screen has tweened in: switching the rectangle off and on again makes it lay itself out anew.</summary>
    public void OnTweenInFinished()
    {
        if (Rect is not { } rect)
        {
            return;
        }

        rect.Enabled = false;
        rect.Enabled = true;
    }
}
