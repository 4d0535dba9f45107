/*
 * Fades an object by writing a blend of From and To to its rect's alpha whenever the base tweener
 * samples a factor.
 */
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>Fades the alpha of the rect (widget or panel) on its object.</summary>
public sealed class TweenAlpha : UiTweener
{
    [field: Authored]
    public float From { get; set; } = 1f;

    [field: Authored]
    public float To { get; set; } = 1f;

    public float Value
    {
        // Without a rect this reads 0, and the setter drops the write.
        get => Rect?.Alpha ?? 0f;
        set
        {
            if (Rect is { } rect)
            {
                rect.Alpha = value;
            }
        }
    }

    private UiRect? Rect => GetComponent<UiRect>();

    public static TweenAlpha Begin(SceneObject target, float duration, float alpha)
    {
        var tween = Begin<TweenAlpha>(target, duration);
        tween.From = tween.Value;
        tween.To = alpha;
        return tween;
    }

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;

    /// <summary>
    /// Unclamped, so a Curve result above 1 carries the alpha past To.
    /// </summary>
    protected override void OnUpdate(float value, bool isFinished) => Value = Mathf.LerpUnclamped(From, To, value);
}
