using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>Turns its object's local rotation between two sets of Euler angles (degrees), as a quaternion slerp.</summary>
public sealed class TweenRotation : UiTweener
{
    [field: Authored]
    public Vector3 From { get; set; }

    [field: Authored]
    public Vector3 To { get; set; }

    /// <summary>The local rotation as Euler angles in degrees.</summary>
    public Vector3 Value
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    public static TweenRotation Begin(SceneObject target, float duration, Vector3 eulerAngles)
    {
        var tween = Begin<TweenRotation>(target, duration);
        tween.From = tween.Value;
        tween.To = eulerAngles;
        return tween;
    }

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;

    protected override void OnUpdate(float value, bool isFinished) =>
        Transform.LocalRotation = Quaternion.Slerp(FromEuler(From), FromEuler(To), value);

    // Applied z, then x, then y, as the engine's Euler angles are.
    private static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * MathF.PI / 180f, degrees.X * MathF.PI / 180f, degrees.Z * MathF.PI / 180f);
}
