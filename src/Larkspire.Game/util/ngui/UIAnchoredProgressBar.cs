/*
 * Shows a value as the relative right anchor of a foreground rectangle and notifies listeners
 * through onChange.
 */
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.ngui;

/// <summary>A bar whose fill is a rectangle whose right anchor follows the value; it keeps the value unclamped.</summary>
public class UIAnchoredProgressBar : Behaviour
{
    public UiFillDirection direction = UiFillDirection.LeftToRight;
    public UiRect? foreground;
    public readonly UiEventDelegateList onChange = new();

    private float _value;

    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    public void Set(float value, bool notify)
    {
        // Stored before the direction check, so the new value stays even when the exception is
        // thrown.
        _value = value;
        if (direction != UiFillDirection.LeftToRight)
        {
            throw new NotImplementedException("Only bars filling from left to right are supported");
        }

        if (foreground != null)
        {
            // Only the anchor is clamped: 1.3 fills the whole bar while the getter still returns
            // 1.3.
            foreground.RightAnchor.Relative = Math.Clamp(value, 0f, 1f);
            foreground.RightAnchor.Absolute = 0;
            foreground.UpdateAnchors();
        }

        if (notify)
        {
            // Runs on every notifying set, even if the value is unchanged or there is no
            // foreground.
            onChange.Execute();
        }
    }
}
