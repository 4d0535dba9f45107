/*
 * Moves a rectangle's anchors from values taken off the rectangle itself to the set end values.
 * Begin records the current anchors in the from fields and sets started, and OnUpdate does nothing
 * until then. Start calls Begin, and so does Play if it comes first. The SetAbsoulte and
 * SetRelative methods work on the other side and fill the end values from the rectangle.
 */
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.ngui;

/// <summary>Tweens the four anchor points of its rectangle from the values they had when it began to set end values.</summary>
public class TweenAnchorLegacy : UiTweener
{
    public const string contextMenueString = "Get From current ";

    public int toAbsoluteTop;
    public int toAbsoluteBottom;
    public int toAbsoluteLeft;
    public int toAbsoluteRight;
    public float toRelativeTop;
    public float toRelativeBottom;
    public float toRelativeLeft;
    public float toRelativeRight;
    public int fromAbsoluteTop;
    public int fromAbsoluteBottom;
    public int fromAbsoluteLeft;
    public int fromAbsoluteRight;
    public float fromRelativeTop;
    public float fromRelativeBottom;
    public float fromRelativeLeft;
    public float fromRelativeRight;

    /// <summary>
    /// Filled by TakeRect on first use and looked up again if the rectangle has gone.
    /// </summary>
    private UiRect? uiRect;
    private bool started;

    /// <summary>
    /// Shares TweenAnchor's arithmetic, so whole numbers are cut towards zero here too: 0 to 5 at
    /// 0.5 gives 2.
    /// </summary>
    public static int InterpolateInt(int from, int to, float factor) => TweenAnchor.InterpolateInt(from, to, factor);

    public static float InterpolateFloat(float from, float to, float factor) => TweenAnchor.InterpolateFloat(from, to, factor);

    /// <summary>
    /// Calling this again in mid-tween makes the present position the new start.
    /// </summary>
    public void Begin()
    {
        if (TakeRect() is { } rect)
        {
            fromAbsoluteTop = rect.TopAnchor.Absolute;
            fromAbsoluteBottom = rect.BottomAnchor.Absolute;
            fromAbsoluteLeft = rect.LeftAnchor.Absolute;
            fromAbsoluteRight = rect.RightAnchor.Absolute;
            fromRelativeTop = rect.TopAnchor.Relative;
            fromRelativeBottom = rect.BottomAnchor.Relative;
            fromRelativeLeft = rect.LeftAnchor.Relative;
            fromRelativeRight = rect.RightAnchor.Relative;
        }

        // Set even when no rectangle was found; the from fields then keep the values they had.
        started = true;
    }

    public override void Play(bool forward)
    {
        // Later plays keep the recorded start, so playing backwards returns to it and not to
        // wherever the rectangle is now.
        if (!started)
        {
            Begin();
        }

        base.Play(forward);
    }

    /// <summary>
    /// Despite its name this fills the end values, the to fields; the from fields are written only
    /// by Begin.
    /// </summary>
    public void SetFromCurrentValue()
    {
        SetAbsoulteTopValueFromCurrent();
        SetAbsoulteBottomValueFromCurrent();
        SetAbsoulteLeftValueFromCurrent();
        SetAbsoulteRightValueFromCurrent();
        SetRelativeTopValueFromCurrent();
        SetRelativeBottomValueFromCurrent();
        SetRelativeLeftValueFromCurrent();
        SetRelativeRightValueFromCurrent();
    }

    /// <summary>
    /// Like the seven setters below, it keeps the old end value when there is no rectangle: the
    /// lookup then yields null and the ?? falls back to the field.
    /// </summary>
    public void SetAbsoulteTopValueFromCurrent() => toAbsoluteTop = TakeRect()?.TopAnchor.Absolute ?? toAbsoluteTop;

    public void SetAbsoulteBottomValueFromCurrent() => toAbsoluteBottom = TakeRect()?.BottomAnchor.Absolute ?? toAbsoluteBottom;

    public void SetAbsoulteLeftValueFromCurrent() => toAbsoluteLeft = TakeRect()?.LeftAnchor.Absolute ?? toAbsoluteLeft;

    public void SetAbsoulteRightValueFromCurrent() => toAbsoluteRight = TakeRect()?.RightAnchor.Absolute ?? toAbsoluteRight;

    public void SetRelativeTopValueFromCurrent() => toRelativeTop = TakeRect()?.TopAnchor.Relative ?? toRelativeTop;

    public void SetRelativeBottomValueFromCurrent() => toRelativeBottom = TakeRect()?.BottomAnchor.Relative ?? toRelativeBottom;

    public void SetRelativeLeftValueFromCurrent() => toRelativeLeft = TakeRect()?.LeftAnchor.Relative ?? toRelativeLeft;

    public void SetRelativeRightValueFromCurrent() => toRelativeRight = TakeRect()?.RightAnchor.Relative ?? toRelativeRight;

    protected override void OnCreate() => TakeRect();

    protected override void Start()
    {
        // Recording comes before the base start, so the from values are in place before the
        // toolkit's own start code runs. It also replaces values an earlier Play recorded.
        Begin();
        base.Start();
    }

    protected override void OnUpdate(float value, bool isFinished)
    {
        // Before Begin the from fields hold only their stored values, and blending from them would
        // make the rectangle jump.
        if (!started || TakeRect() is not { } rect)
        {
            return;
        }

        rect.TopAnchor.Absolute = InterpolateInt(fromAbsoluteTop, toAbsoluteTop, value);
        rect.BottomAnchor.Absolute = InterpolateInt(fromAbsoluteBottom, toAbsoluteBottom, value);
        rect.LeftAnchor.Absolute = InterpolateInt(fromAbsoluteLeft, toAbsoluteLeft, value);
        rect.RightAnchor.Absolute = InterpolateInt(fromAbsoluteRight, toAbsoluteRight, value);
        rect.TopAnchor.Relative = InterpolateFloat(fromRelativeTop, toRelativeTop, value);
        rect.BottomAnchor.Relative = InterpolateFloat(fromRelativeBottom, toRelativeBottom, value);
        rect.LeftAnchor.Relative = InterpolateFloat(fromRelativeLeft, toRelativeLeft, value);
        rect.RightAnchor.Relative = InterpolateFloat(fromRelativeRight, toRelativeRight, value);
        rect.UpdateAnchors();
    }

    private UiRect? TakeRect() => EngineObject.Exists(uiRect) ? uiRect : uiRect = GetComponent<UiRect>();
}
