/*
 * Gives motion readings and screen orientation; GyroscopeEnabled can be set even where
 * GyroscopeSupported is false.
 */
using System.Numerics;

namespace Larkspire.Platform.Device;

public interface IMotionSensors
{
    bool GyroscopeSupported { get; }

    bool GyroscopeEnabled { get; set; }

    Quaternion Attitude { get; }

    Vector3 Gravity { get; }

    ScreenOrientation Orientation { get; }
}
