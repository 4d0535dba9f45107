/*
 * Scales an object by writing a per-axis blend of From and To to its local scale on each sample of
 * the base tweener.
 */
using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>Scales its object's transform.</summary>
public sealed class TweenScale : UiTweener
{
    [field: Authored]
    public Vector3 From { get; set; } = Vector3.One;

    [field: Authored]
    public Vector3 To { get; set; } = Vector3.One;

    public Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public static TweenScale Begin(SceneObject target, float duration, Vector3 scale)
    {
        var tween = Begin<TweenScale>(target, duration);
        // The base Begin zeroes the factor without sampling, so this still reads the scale the
        // object has now.
        tween.From = tween.Value;
        tween.To = scale;
        return tween;
    }

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;

    protected override void OnUpdate(float value, bool isFinished) => Value = From + (To - From) * value;
}
