using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Moves, turns and scales its object between two transforms (in the world). Without a start transform
/// it starts from where the object stood when the play began.
/// </summary>
public sealed class TweenTransform : UiTweener
{
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale)? start;

    [field: Authored]
    public Transform? From { get; set; }

    [field: Authored]
    public Transform? To { get; set; }

    public static TweenTransform Begin(SceneObject target, float duration, Transform? from, Transform to)
    {
        var tween = Begin<TweenTransform>(target, duration);
        tween.From = from;
        tween.To = to;
        tween.start = null;
        return tween;
    }

    public override void Play(bool forward)
    {
        start = null;
        base.Play(forward);
    }

    protected override void OnUpdate(float value, bool isFinished)
    {
        if (!EngineObject.Exists(To))
        {
            return;
        }

        var (position, rotation, scale) = EngineObject.Exists(From)
            ? (From.Position, From.Rotation, From.LossyScale)
            : start ??= (Transform.Position, Transform.Rotation, Transform.LossyScale);
        Transform.Position = Vector3.Lerp(position, To.Position, value);
        Transform.Rotation = Quaternion.Slerp(rotation, To.Rotation, value);
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        Transform.LocalScale = Vector3.Lerp(scale, To.LossyScale, value) / parentScale;
    }
}
