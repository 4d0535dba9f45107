/*
 * Keeps a fraction and draws it by filling or resizing a foreground widget. Writes go through Set,
 * which clamps and snaps the number, stores it, redraws through ForceUpdate and then, if asked,
 * runs the change handlers. A foreground that is not a filled sprite is measured at its first
 * redraw, and later redraws work from that measurement.
 */
using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// A value from 0 to 1 shown by its foreground: a filled sprite gets the fill amount, any other widget
/// a share of its full size, measured from the edge the direction names.
/// </summary>
public class UiProgressBar : Behaviour
{
    [Authored]
    private float value = 1f;
    /// <summary>
    /// Null until the first resize. Measured once, because the foreground's own size follows the
    /// value afterwards; fullSides is set along with it.
    /// </summary>
    private Vector2? fullSize;
    private UiSides fullSides;

    public UiProgressBar()
    {
        OnChange = new UiEventDelegateList(this);
    }

    /// <summary>Clamped to 0..1; NaN counts as 0; snapped to steps when there are two or more.</summary>
    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    [field: Authored]
    public UiFillDirection FillDirection { get; set; }

    [field: Authored]
    public UiWidget? Foreground { get; set; }

    [field: Authored]
    public UiWidget? Background { get; set; }

    /// <summary>0 or 1: continuous; n of 2 or more snaps to k / (n − 1).</summary>
    [field: Authored]
    public int NumberOfSteps { get; set; }

    [field: Authored]
    public UiEventDelegateList OnChange { get; }

    public static UiProgressBar? Current
    {
        get => UiSystem.Current.CurrentProgressBar;
        private set => UiSystem.Current.CurrentProgressBar = value;
    }

    /// <summary>
    /// The comparison uses the snapped number: with 5 steps, going from 0.5 to 0.55 snaps back to
    /// 0.5, so nothing is redrawn or notified.
    /// </summary>
    public void Set(float newValue, bool notify)
    {
        var clamped = Clamp(newValue);
        if (clamped == value)
        {
            return;
        }

        value = clamped;
        ForceUpdate();
        if (!notify)
        {
            return;
        }

        OnChange.ExecuteAs(this, () => Current, sender => Current = sender);
    }

    /// <summary>Applies the value to the foreground now.</summary>
    public virtual void ForceUpdate()
    {
        if (Foreground is not { } foreground || !EngineObject.Exists(foreground))
        {
            return;
        }

        if (foreground is UiSprite { Type: UiSpriteType.Filled } filled)
        {
            filled.FillDirection = IsHorizontal ? UiSpriteFillDirection.Horizontal : UiSpriteFillDirection.Vertical;
            filled.Invert = FillDirection is UiFillDirection.RightToLeft or UiFillDirection.TopToBottom;
            filled.FillAmount = value;
            return;
        }

        if (fullSize is null)
        {
            // The full length comes from the background if there is one, but the position comes
            // from the foreground.
            fullSize = Background is { } background && EngineObject.Exists(background) ? background.LocalSize : foreground.LocalSize;
            fullSides = foreground.CurrentSides();
        }

        var full = fullSize.Value;
        var sides = fullSides;
        switch (FillDirection)
        {
            case UiFillDirection.LeftToRight:
                foreground.SetRect(sides.Left, sides.Bottom, value * full.X, sides.Height);
                break;
            case UiFillDirection.RightToLeft:
                // Moves the left edge so the right one stays put: with left 10, width and full
                // size 200 and value 0.25, the bar starts at 160 and is 50 wide, ending at 210.
                foreground.SetRect(sides.Left + sides.Width - (int)(value * full.X), sides.Bottom, value * full.X, sides.Height);
                break;
            case UiFillDirection.BottomToTop:
                foreground.SetRect(sides.Left, sides.Bottom, sides.Width, value * full.Y);
                break;
            case UiFillDirection.TopToBottom:
                // Raises the bottom edge in the same way, so the top stays put.
                foreground.SetRect(sides.Left, sides.Bottom + sides.Height - (int)(value * full.Y), sides.Width, value * full.Y);
                break;
        }
    }

    /// <summary>
    /// An authored value does not pass through Set, so it is drawn here first.
    /// </summary>
    protected override void Start() => ForceUpdate();

    private bool IsHorizontal => FillDirection is UiFillDirection.LeftToRight or UiFillDirection.RightToLeft;

    private float Clamp(float raw)
    {
        // Math.Clamp would pass NaN through, hence the separate test.
        var v = float.IsNaN(raw) ? 0f : Math.Clamp(raw, 0f, 1f);
        if (NumberOfSteps < 2)
        {
            return v;
        }

        var steps = NumberOfSteps - 1;
        // With 5 steps there are 4 intervals: 0.6 becomes 2.4, rounds to 2 and gives 0.5. Halves
        // round to the even step, so 0.625 also gives 0.5.
        return MathF.Round(v * steps) / steps;
    }
}
