using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>
/// Grows its tile from its idle rectangle towards a target rectangle by its place in the scroll view. An axis that
/// does not follow the target's position grows to both sides about the idle rectangle's centre.
/// </summary>
public class ResizableTile : Behaviour
{
    /// <summary>From the position to the share of the way to the target: all of it in the centre, none at the edges.</summary>
    public AnimationCurve ResizeCurve = new(new Keyframe(-1f, 0f, 0f, 1f), new Keyframe(0f, 1f, 1f, -1f), new Keyframe(1f, 0f, -1f, 0f));

    public bool LerpPosX = true;
    public bool LerpPosY = true;
    public UiRect? IdleRect;
    public UiRect? TargetRect;

    private UiWidget? _rect;
    private float _normalizedPosition;

    public void UpdatePosition(float normalizedPosition)
    {
        _normalizedPosition = normalizedPosition;
        UpdateRect();
    }

    public void UpdateRect()
    {
        _rect ??= GetComponent<UiWidget>();
        if (_rect is null || !Exists(IdleRect) || !Exists(TargetRect))
        {
            return;
        }

        var idle = IdleRect.WorldCorners;
        var target = TargetRect.WorldCorners;
        var t = ResizeCurve.Evaluate(_normalizedPosition);
        var bottomLeft = ToParent(Vector3.Lerp(idle[0], target[0], t));
        var topRight = ToParent(Vector3.Lerp(idle[2], target[2], t));
        var size = topRight - bottomLeft;
        var position = bottomLeft;
        if (!LerpPosX || !LerpPosY)
        {
            var idleBottomLeft = ToParent(idle[0]);
            var idleSize = ToParent(idle[2]) - idleBottomLeft;
            var centred = idleBottomLeft - ((size - idleSize) * 0.5f);
            position = new Vector2(LerpPosX ? bottomLeft.X : centred.X, LerpPosY ? bottomLeft.Y : centred.Y);
        }

        _rect.SetRect(position.X, position.Y, size.X, size.Y);
    }

    protected override void Start()
    {
        if (!Exists(TargetRect))
        {
            TargetRect = GetComponentInParent<UiRoot>()?.GetComponent<UiRect>();
        }

        UpdateRect();
    }

    protected override void LateUpdate() => UpdateRect();

    private Vector2 ToParent(Vector3 world)
    {
        var local = Transform.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
        return new Vector2(local.X, local.Y);
    }
}
