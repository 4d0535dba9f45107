using System.Numerics;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>
/// Turns its target by the smoothed change of the device's attitude, at most <see cref="MaxDeviationX"/> and
/// <see cref="MaxDeviationY"/> degrees, for the render only: after the camera has rendered the target is back where it was.
/// </summary>
public class GyroCamera : Behaviour
{
    public const string RawObjectName = "GyroRaw";

    public Transform? TargetTransform;

    public float MaxDeviationX = 30f;

    public float MaxDeviationY = 30f;

    private SceneObject? _rawGyroRotation;
    private Quaternion _cachedCameraRotation = Quaternion.Identity;
    private Quaternion _cachedGyroRotation = Quaternion.Identity;
    private Vector3 _cachedCameraDelta;
    private readonly float _smoothing = 0.1f;

    // Set while a step's turn is on the target and no render has put it back yet (a frame update before the cull).
    private bool _turned;
    private bool _started;

    private Transform Target => TargetTransform ?? Transform;

    /// <summary>The device attitude in the engine's left-handed frame, through the auxiliary object.</summary>
    public Quaternion ComputeGyroAngle()
    {
        var raw = _rawGyroRotation!.Transform;
        raw.Rotation = Handheld.Gyroscope.Attitude;
        raw.Rotate(new Vector3(0f, 0f, 180f), Space.Self);
        raw.Rotate(new Vector3(90f, 180f, 0f), Space.World);
        return raw.Rotation;
    }

    protected override void Start()
    {
        Handheld.Gyroscope.Enabled = true;
        var target = Target;
        _rawGyroRotation = new SceneObject(RawObjectName);
        _rawGyroRotation.Transform.SetPositionAndRotation(target.Position, target.Rotation);
        _cachedGyroRotation = ComputeGyroAngle();
        _cachedCameraDelta = Vector3.Zero;
        _started = true;
    }

    protected override void Update() => OffsetStep();

    public void OnPreCull() => OffsetStep();

    public void OnPostRender()
    {
        if (!_turned)
        {
            return;
        }

        if (Exists(Target))
        {
            Target.Rotation = _cachedCameraRotation;
        }

        _turned = false;
    }

    protected override void OnDestroy()
    {
        if (_rawGyroRotation is not null)
        {
            Destroy(_rawGyroRotation);
            _rawGyroRotation = null;
        }
    }

    private void OffsetStep()
    {
        if (!_started || !Exists(_rawGyroRotation) || !Exists(Target))
        {
            return;
        }

        var target = Target;
        if (_turned)
        {
            // The earlier step's turn was never rendered and restored: the offset is applied to the rest rotation, not on top.
            target.Rotation = _cachedCameraRotation;
        }

        _cachedCameraRotation = target.Rotation;
        var smoothed = QuaternionMath.Slerp(_cachedGyroRotation, ComputeGyroAngle(), _smoothing);
        var before = _cachedGyroRotation.EulerAngles();
        var after = smoothed.EulerAngles();
        var dx = Mathf.DeltaAngle(before.X, after.X);
        var dy = Mathf.DeltaAngle(before.Y, after.Y);
        _cachedGyroRotation = smoothed;
        _cachedCameraDelta = new Vector3(
            Math.Clamp(_cachedCameraDelta.X + dx, -MaxDeviationX, MaxDeviationX),
            Math.Clamp(_cachedCameraDelta.Y + dy, -MaxDeviationY, MaxDeviationY),
            0f);
        target.Rotate(new Vector3(_cachedCameraDelta.X, _cachedCameraDelta.Y, 0f), Space.Self);
        _turned = true;
    }
}
