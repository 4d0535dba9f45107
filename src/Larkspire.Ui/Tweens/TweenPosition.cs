/*
 * Moves an object in a straight line from From to To, with WorldSpace choosing which transform
 * position is read and written.
 */
using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>Moves its object's transform, in its parent's space or, with <see cref="WorldSpace"/>, in the world.</summary>
public sealed class TweenPosition : UiTweener
{
    [field: Authored]
    public Vector3 From { get; set; }

    [field: Authored]
    public Vector3 To { get; set; }

    /// <summary>
    /// Switching this does not convert From and To, which are read as coordinates in the space now
    /// chosen.
    /// </summary>
    [field: Authored]
    public bool WorldSpace { get; set; }

    public Vector3 Value
    {
        get => WorldSpace ? Transform.Position : Transform.LocalPosition;
        set
        {
            if (WorldSpace)
            {
                Transform.Position = value;
            }
            else
            {
                Transform.LocalPosition = value;
            }
        }
    }

    public static TweenPosition Begin(SceneObject target, float duration, Vector3 position, bool worldSpace = false)
    {
        var tween = Begin<TweenPosition>(target, duration);
        // Must be set before From is read, because Value picks its space by this flag.
        tween.WorldSpace = worldSpace;
        tween.From = tween.Value;
        tween.To = position;
        return tween;
    }

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;

    /// <summary>
    /// From x 10 to x 30, a value of 0.25 gives 15 and a curve overshoot of 1.2 gives 34.
    /// </summary>
    protected override void OnUpdate(float value, bool isFinished) => Value = From + (To - From) * value;
}
