using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// The desktop has no gyroscope: it rests (identity attitude, no rotation, gravity straight down) unless a motion
/// sensor is fed in. The device reports no gyroscope support either way, so callers that need one switch off.
/// </summary>
public sealed class Gyroscope
{
    private static readonly Vector3 Down = new(0f, -1f, 0f);

    public bool Enabled { get; set; }

    /// <summary>Set by a test or a developer option to move the stand-in; null lets it rest.</summary>
    public IMotionSensor? Sensor { get; set; }

    public Quaternion Attitude => Sensor?.Attitude ?? Quaternion.Identity;

    public Vector3 RotationRateUnbiased => Sensor?.RotationRateUnbiased ?? Vector3.Zero;

    public Vector3 Gravity => Sensor?.Gravity ?? Down;
}
