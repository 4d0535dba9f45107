using System.Numerics;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>
/// Shifts its object's local position by the change of the gravity vector since it was enabled, each axis limited to
/// <see cref="maxDelta"/> and scaled by <see cref="maxOffset"/>, following the target on a critically damped spring.
/// </summary>
public class GyroTranslationCamera : Behaviour
{
    public const float SmoothTime = 0.5f;

    public Vector2 maxDelta = new(0.5f, 0.5f);

    public Vector2 maxOffset = new(20f, 20f);

    private Vector3 _defaultGravity;
    private Vector3 _defaultPosition;
    private Vector3 _lastOffet;
    private Vector3 _velocity;

    protected override void OnEnable()
    {
        var gyroscope = Handheld.Gyroscope;
        gyroscope.Enabled = true;
        _defaultGravity = gyroscope.Gravity;
        _defaultPosition = Transform.LocalPosition;
        _lastOffet = _defaultPosition;
    }

    protected override void LateUpdate()
    {
        var gravity = Handheld.Gyroscope.Gravity;
        var dgx = Math.Clamp(gravity.X - _defaultGravity.X, -maxDelta.X, maxDelta.X);
        var dgy = Math.Clamp(gravity.Y - _defaultGravity.Y, -maxDelta.Y, maxDelta.Y);
        var target = new Vector3(_defaultPosition.X + dgx * maxOffset.X, _defaultPosition.Y + dgy * maxOffset.Y, _defaultPosition.Z);
        _lastOffet = VectorMath.SmoothDamp(_lastOffet, target, ref _velocity, SmoothTime);
        Transform.LocalPosition = _lastOffet;
    }

    protected override void OnDisable() => Handheld.Gyroscope.Enabled = false;

    protected override void OnDestroy() => Handheld.Gyroscope.Enabled = false;
}
