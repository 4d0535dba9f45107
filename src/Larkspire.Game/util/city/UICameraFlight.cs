using System.Numerics;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.util.city;

/// <summary>
/// Flies the city camera rig to a building's camera target and back home: 1.0 s out, 0.8 s back, straight-line
/// position and linear rotation blend without easing. The home pose is taken at the first flight; the gyroscope
/// sway is off while the camera is away.
/// </summary>
public class UICameraFlight : Behaviour
{
    public const float OutSeconds = 1.0f;
    public const float BackSeconds = 0.8f;

    /// <summary>Where a flight that is not exact ends, in the target's own frame: 30 above and 30 behind.</summary>
    public static readonly Vector3 ViewOffset = new(0f, 30f, -30f);

    public const float ViewPitch = 45f;

    public GyroSync? gyroSync;
    public Vector3? basePosition;
    public Quaternion? baseRotation;
    public Vector3? startProsition;
    public Quaternion? startRotation;
    public float startTime;
    public float endTime;
    public Vector3? targetPosition;
    public Quaternion? targetRotation;
    public readonly Signal introCompleteSignal = new();
    public readonly Signal fadeInStartedSignal = new();
    public Action? transitionStartCallback;
    public Action? transitionEndCallback;
    public Action? flightCallback;

    /// <summary>Starts a flight to the target from wherever the camera is; a flight under way is dropped with its callback.</summary>
    public void MoveTo(Transform t, bool useExactTransform, Action? callback, bool force)
    {
        ArgumentNullException.ThrowIfNull(t);
        _ = force;
        SetGyro(false);
        if (basePosition is null || startProsition is null)
        {
            basePosition = Transform.Position;
            baseRotation = Transform.Rotation;
        }

        flightCallback = callback;
        startTime = EngineTime.Time;
        endTime = startTime + OutSeconds;
        if (useExactTransform)
        {
            targetPosition = t.Position;
            targetRotation = t.Rotation;
        }
        else
        {
            var angles = t.EulerAngles;
            targetPosition = t.Position + Vector3.Transform(ViewOffset, t.Rotation);
            targetRotation = QuaternionMath.Euler(ViewPitch, angles.Y, angles.Z);
        }

        startProsition = Transform.Position;
        startRotation = Transform.Rotation;
    }

    /// <summary>Flies home; before any <see cref="MoveTo"/> there is no home, nothing moves and the callback never runs.</summary>
    public void MoveBack(Action? callback)
    {
        SetGyro(true);
        flightCallback = callback;
        startTime = EngineTime.Time;
        endTime = startTime + BackSeconds;
        targetPosition = basePosition;
        targetRotation = baseRotation;
        startProsition = Transform.Position;
        startRotation = Transform.Rotation;
    }

    public void OnIntroFinished() => introCompleteSignal.Dispatch();

    public void OnFadeInStart()
    {
        transitionStartCallback?.Invoke();
        fadeInStartedSignal.Dispatch();
    }

    public void OnFadeInEnd() => transitionEndCallback?.Invoke();

    protected override void Update()
    {
        if (targetPosition is not { } position)
        {
            return;
        }

        var rotation = targetRotation ?? Transform.Rotation;
        var f = (EngineTime.Time - startTime) / (endTime - startTime);
        if (f > 1f)
        {
            new Pose(position, rotation).ApplyTo(Transform);
            targetPosition = null;
            targetRotation = null;
            flightCallback?.Invoke();
            return;
        }

        var from = new Pose(startProsition ?? position, startRotation ?? rotation);
        Pose.Lerp(from, new Pose(position, rotation), f).ApplyTo(Transform);
    }

    private void SetGyro(bool on)
    {
        if (gyroSync != null)
        {
            gyroSync.Enabled = on;
        }
    }
}
