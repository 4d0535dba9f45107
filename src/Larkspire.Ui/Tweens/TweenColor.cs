/*
 * Blends a widget's colour between From and To as the base tweener's Update samples its factor
 * through OnUpdate.
 */
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>Blends the colour of the widget on its object.</summary>
public sealed class TweenColor : UiTweener
{
    [field: Authored]
    public Color From { get; set; } = Color.White;

    [field: Authored]
    public Color To { get; set; } = Color.White;

    public Color Value
    {
        // Without a widget this reads white, and writes are dropped.
        get => Widget?.Color ?? Color.White;
        set
        {
            if (Widget is { } widget)
            {
                // Replaces the alpha too, since a widget's Alpha is this colour's A; a TweenAlpha
                // on the same widget would compete with it.
                widget.Color = value;
            }
        }
    }

    private UiWidget? Widget => GetComponent<UiWidget>();

    public static TweenColor Begin(SceneObject target, float duration, Color colour)
    {
        var tween = Begin<TweenColor>(target, duration);
        tween.From = tween.Value;
        tween.To = colour;
        return tween;
    }

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;

    protected override void OnUpdate(float value, bool isFinished) => Value = Color.LerpUnclamped(From, To, value);
}
