/*
 * Moves a rectangle's anchors between the start and end sets as the toolkit's tweener reports
 * progress. OnUpdate blends all eight values by the factor it is given and then has the rectangle
 * lay itself out. SetToStart and SetToEnd call it directly with 0 and 1, and the two
 * FromCurrentValue methods fill a set from the rectangle's present anchors.
 */
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.ngui;

/// <summary>Tweens the four anchor points of the rectangle on its object between two sets of values.</summary>
public class TweenAnchor : UiTweener
{
    public const string contextMenueString = "Get From current ";

    public AnchorTweenTarget start;
    public AnchorTweenTarget end;

    private UiRect? uiRect;

    /// <summary>
    /// The cast cuts towards zero and does not round: from 0 to 5 at 0.5 gives 2, from 0 to -5
    /// gives -2.
    /// </summary>
    public static int InterpolateInt(int from, int to, float factor) => (int)((1f - factor) * from + factor * to);

    public static float InterpolateFloat(float from, float to, float factor) => (1f - factor) * from + factor * to;

    public void SetToStart() => OnUpdate(0f, false);

    public void SetToEnd() => OnUpdate(1f, true);

    public void SetStartFromCurrentValue() => start = CurrentValues();

    public void SetEndFromCurrentValue() => end = CurrentValues();

    protected override void OnUpdate(float value, bool isFinished)
    {
        if (TakeRect() is not { } rect)
        {
            return;
        }

        rect.TopAnchor.Absolute = InterpolateInt(start.top.absolut, end.top.absolut, value);
        rect.BottomAnchor.Absolute = InterpolateInt(start.bottom.absolut, end.bottom.absolut, value);
        rect.LeftAnchor.Absolute = InterpolateInt(start.left.absolut, end.left.absolut, value);
        rect.RightAnchor.Absolute = InterpolateInt(start.right.absolut, end.right.absolut, value);
        rect.TopAnchor.Relative = InterpolateFloat(start.top.relative, end.top.relative, value);
        rect.BottomAnchor.Relative = InterpolateFloat(start.bottom.relative, end.bottom.relative, value);
        rect.LeftAnchor.Relative = InterpolateFloat(start.left.relative, end.left.relative, value);
        rect.RightAnchor.Relative = InterpolateFloat(start.right.relative, end.right.relative, value);
        rect.UpdateAnchors();
    }

    /// <summary>
    /// The rectangle is cached and looked up again once the cached one no longer exists, or while
    /// none has been found.
    /// </summary>
    private UiRect? TakeRect() => EngineObject.Exists(uiRect) ? uiRect : uiRect = GetComponent<UiRect>();

    private AnchorTweenTarget CurrentValues()
    {
        if (TakeRect() is not { } rect)
        {
            // Without a rectangle the set is all zeros, and it replaces the start or end values.
            return default;
        }

        return new AnchorTweenTarget
        {
            top = Of(rect.TopAnchor),
            bottom = Of(rect.BottomAnchor),
            left = Of(rect.LeftAnchor),
            right = Of(rect.RightAnchor),
        };
    }

    private static AnchorTweenAnchor Of(UiAnchorPoint anchor) => new() { relative = anchor.Relative, absolut = anchor.Absolute };
}
