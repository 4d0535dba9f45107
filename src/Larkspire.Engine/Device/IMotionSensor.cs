using System.Numerics;

namespace Larkspire.Engine;

/// <summary>Feeds the gyroscope stand-in (a test or a developer option); without one the device lies still.</summary>
public interface IMotionSensor
{
    Quaternion Attitude { get; }

    Vector3 RotationRateUnbiased { get; }

    Vector3 Gravity { get; }
}
