using System.Numerics;

namespace Larkspire.Platform.Device;

/// <summary>
/// A desktop has no gyroscope: cameras that read the sensors anyway see a still device (identity attitude, constant
/// gravity), so their offsets stay zero. The screen is always landscape.
/// </summary>
public sealed class DesktopMotionSensors : IMotionSensors
{
    private bool enabled;

    public bool GyroscopeSupported => false;

    public bool GyroscopeEnabled
    {
        get => enabled;
        set
        {
            if (value == enabled)
            {
                return;
            }

            enabled = value;
            if (value)
            {
                EnableCount++;
            }
            else
            {
                DisableCount++;
            }
        }
    }

    public int EnableCount { get; private set; }

    public int DisableCount { get; private set; }

    public Quaternion Attitude => Quaternion.Identity;

    public Vector3 Gravity => new(0f, -1f, 0f);

    public ScreenOrientation Orientation => ScreenOrientation.LandscapeLeft;
}
