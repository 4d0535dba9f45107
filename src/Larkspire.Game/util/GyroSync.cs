using System.Numerics;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Sways its object by the device's rotation rate within a limit and drifts back to the resting pose taken when
/// it was switched on; switched off, it leaves the object where it is. Without a gyroscope (the desktop) the object stays at rest.
/// </summary>
public class GyroSync : Behaviour
{
    /// <summary>Degrees turned per radian per second of rotation rate.</summary>
    public float sensitivity = 2f;

    /// <summary>Furthest turn from the resting pose, in degrees.</summary>
    public float maxAngle = 5f;

    /// <summary>Share of the sway taken back each second.</summary>
    public float returnSpeed = 1f;

    private Quaternion restRotation = Quaternion.Identity;
    private Vector2 sway;

    protected override void OnEnable()
    {
        restRotation = Transform.LocalRotation;
        sway = Vector2.Zero;
    }

    protected override void Update()
    {
        var gyroscope = Engine.Current.Gyroscope;
        if (!gyroscope.Enabled || gyroscope.Sensor is null)
        {
            return;
        }

        var delta = EngineTime.DeltaTime;
        var rate = gyroscope.RotationRateUnbiased;
        sway += new Vector2(-rate.X, -rate.Y) * sensitivity * delta;
        sway -= sway * Mathf.Clamp01(returnSpeed * delta);
        sway = new Vector2(Math.Clamp(sway.X, -maxAngle, maxAngle), Math.Clamp(sway.Y, -maxAngle, maxAngle));
        Transform.LocalRotation = restRotation * QuaternionMath.Euler(sway.X, sway.Y, 0f);
    }
}
