using System.Numerics;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Turns its object by the device's rotation rate, and optionally shifts it in the plane of a reference, with a
/// soft limit and a slow drift back to the resting pose taken at the first enabling. Without a gyroscope (the
/// desktop) it switches itself off and nothing moves.
/// </summary>
public class GyroSync : Behaviour
{
    public const float MinimumMax = 1e-8f;

    public float maxAngle = 10f;
    public float threshold = 0.7f;
    public float returningRotationSpeed = 0.001f;
    public Vector2 sensitivity = Vector2.One;
    public Transform? referenceTransform;
    public Vector2 planarSensitity = Vector2.Zero;
    public float smoothTime = 0.5f;
    public float smoothTimeReturn = 5f;
    public Vector2 thresholdPlanar = new(0.7f, 0.7f);
    public Vector2 maxPlanarDistance = new(10f, 10f);

    private Vector3 _right;
    private Vector3 _up;
    private Vector3 _initPosition;
    private Vector3 currentVelocity;
    private Vector3 currentVelocityReturn;
    private Quaternion _initRotation = Quaternion.Identity;
    private Quaternion _currentRotation = Quaternion.Identity;
    private Quaternion _newRotation = Quaternion.Identity;
    private Gyroscope? _gyro;
    private bool supportsGyroscope;
    private bool initialized;
    private bool planarMovementEnabled;

    public bool SupportsGyroscope => supportsGyroscope;

    public bool PlanarMovementEnabled => planarMovementEnabled;

    /// <summary>The resting pose, taken once at the first enabling.</summary>
    public Pose RestingPose => new(_initPosition, _initRotation);

    /// <summary>
    /// The soft limit: 1 at rest, falling linearly to 1 − <paramref name="threshold"/> at threshold × max, then
    /// nearing 0 without reaching it; 0 when max is (almost) 0.
    /// </summary>
    public static float Taper(float value, float threshold, float max)
    {
        if (max < MinimumMax)
        {
            return 0f;
        }

        var r = MathF.Abs(value) / max;
        if (r > threshold)
        {
            r = ((1f - threshold) * (1f - MathF.Exp(-(r - threshold) / (1f - threshold)))) + threshold;
        }

        return 1f - r;
    }

    protected override void OnEnable()
    {
        supportsGyroscope = SystemInfo.SupportsGyroscope;
        if (!supportsGyroscope)
        {
            Enabled = false;
            return;
        }

        _gyro ??= Engine.Current.Gyroscope;
        _gyro.Enabled = true;
        if (initialized)
        {
            return;
        }

        _initRotation = Transform.Rotation;
        // Taken in every case: the reset with the gyroscope off would otherwise put the object at the origin.
        _initPosition = Transform.Position;
        planarMovementEnabled = referenceTransform != null && planarSensitity.Length() > 0f;
        if (planarMovementEnabled)
        {
            _right = referenceTransform!.Right;
            _up = referenceTransform.Up;
        }

        initialized = true;
    }

    protected override void Update()
    {
        if (_gyro is null)
        {
            return;
        }

        if (!_gyro.Enabled)
        {
            Transform.Position = _initPosition;
            Transform.Rotation = _initRotation;
            return;
        }

        var rate = _gyro.RotationRateUnbiased;
        var d = new Vector2(-rate.X, -rate.Y);
        _currentRotation = Transform.Rotation;
        _newRotation = _currentRotation * QuaternionMath.Euler(d.X * sensitivity.X, d.Y * sensitivity.Y, 0f);
        var t = Taper(QuaternionMath.Angle(_initRotation, _newRotation), threshold, maxAngle);
        var turned = QuaternionMath.Slerp(_currentRotation, _newRotation, t);
        Transform.Rotation = QuaternionMath.Slerp(turned, _initRotation, (1f - t) * returningRotationSpeed);
        if (planarMovementEnabled)
        {
            Transform.Position = Planar(d);
        }
    }

    private Vector3 Planar(Vector2 d)
    {
        var p = new Vector2(d.X * planarSensitity.X, d.Y * planarSensitity.Y);
        var position = Transform.Position;
        var candidate = position + (_up * p.X) + (_right * p.Y);
        var wx = Taper(candidate.X - _initPosition.X, thresholdPlanar.X, maxPlanarDistance.X);
        var wy = Taper(candidate.Y - _initPosition.Y, thresholdPlanar.Y, maxPlanarDistance.Y);
        var target = position + (_up * (wx * p.X)) + (_right * (wy * p.Y));
        var moved = VectorMath.SmoothDamp(position, target, ref currentVelocity, smoothTime);
        return VectorMath.SmoothDamp(moved, _initPosition, ref currentVelocityReturn, smoothTimeReturn);
    }
}
