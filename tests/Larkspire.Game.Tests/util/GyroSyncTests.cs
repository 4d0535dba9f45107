/*
 * Checks GyroSync, which turns and shifts a scene object with the device's gyroscope and lets it
 * drift back to a resting pose. Taper is tested directly as a pure function; the other tests run
 * the component in a headless engine whose sensor, Turning, reports the same rotation rate in each
 * frame. DeviceWithGyroscope prepares that engine, and a test then adds the component, steps
 * frames and measures the angle or position reached. The last test couples the component with
 * UICameraFlight, which switches it off and on around a flight.
 */
using System.Numerics;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.city;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util;

public sealed class GyroSyncTests
{
    /// <summary>
    /// With max 10 the threshold is 0.7 × 10 = 7. Up to it the result is 1 − |value| / max: 3.5
    /// gives 0.65 and 7 gives 0.3. A straight line would reach 0 at 10, but 20 still gives 0.0039.
    /// A max of zero or nearly zero gives 0 even for value 0, so no division by it can leak out.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 1f)]
    [InlineData(-3.5f, 10f, 0.65f)]
    [InlineData(7f, 10f, 0.3f)]
    [InlineData(20f, 10f, 0.0039f)]
    [InlineData(1000f, 10f, 0f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(0f, 5e-9f, 0f)]
    public void TheTaperFallsLinearlyToItsThresholdThenFadesSmoothly(float value, float max, float expected)
    {
        var taper = GyroSync.Taper(value, 0.7f, max);

        Assert.Equal(expected, taper, 4);
        Assert.InRange(taper, 0f, 1f);
    }

    [Fact]
    public void FarBeyondTheLimitTheResponseIsSmallButNotZero() =>
        Assert.InRange(GyroSync.Taper(50f, 0.7f, 10f), float.Epsilon, 1e-6f);

    [Fact]
    public void WithoutAGyroscopeItSwitchesItselfOffAndTheObjectStaysAtRest()
    {
        using var host = EngineAt.Millis(0);
        // The sensor does report a turn, but the engine is not told that a gyroscope is supported,
        // so that flag alone must keep the object still.
        host.Engine.Gyroscope.Sensor = new Turning(new Vector3(3f, 3f, 0f));
        var rig = new SceneObject("Camera rig");
        rig.Transform.LocalRotation = QuaternionMath.Euler(10f, 20f, 0f);
        var sway = rig.AddComponent<GyroSync>();

        host.RunFrames(10);

        Assert.False(sway.Enabled);
        Assert.False(sway.SupportsGyroscope);
        Assert.Equal(0f, QuaternionMath.Angle(QuaternionMath.Euler(10f, 20f, 0f), rig.Transform.LocalRotation), 3);
    }

    [Fact]
    public void A_turning_device_sways_the_object_past_its_limit_only_by_ever_smaller_steps()
    {
        using var host = DeviceWithGyroscope(new Vector3(0f, 3f, 0f));
        var rig = new SceneObject("Camera rig");
        var sway = rig.AddComponent<GyroSync>();

        // Unlimited, 60 frames of 3 degrees would make 180; the taper holds the angle between one
        // and two times maxAngle.
        host.RunFrames(60);
        var before = QuaternionMath.Angle(Quaternion.Identity, rig.Transform.LocalRotation);
        host.Step();
        var step = QuaternionMath.Angle(Quaternion.Identity, rig.Transform.LocalRotation) - before;

        // 3 degrees a frame are asked; past the limit a small share of them is still taken.
        Assert.InRange(before, sway.maxAngle, 2f * sway.maxAngle);
        Assert.InRange(step, 0.001f, 0.3f);
        // The test never switches the gyroscope on, so the component must have done it.
        Assert.True(host.Engine.Gyroscope.Enabled);
    }

    /// <summary>
    /// Both frame times expect the same angle: the rate counts per frame and is not multiplied by
    /// the elapsed time.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 5f)]
    public void EachFrameTurnsByTheRateTimesTheSensitivityWhateverTheFrameTime(float frameTime)
    {
        using var host = DeviceWithGyroscope(new Vector3(0f, -1f, 0f));
        var rig = new SceneObject("Tilted");
        var sway = rig.AddComponent<GyroSync>();
        sway.sensitivity = new Vector2(1f, 1.5f);

        host.Step(frameTime);

        // 1.5 degrees asked, 0.85 of it taken at that distance (taper 1 − 0.15), then 0.15 × 0.001 of it given back.
        Assert.Equal(1.5f * 0.85f * (1f - (0.15f * 0.001f)), QuaternionMath.Angle(Quaternion.Identity, rig.Transform.Rotation), 0.005f);
        // Angle has no sign, so this second check fixes the direction: a rate of −1 about Y turns
        // the object by a positive angle.
        Assert.Equal(1.5f * 0.85f, rig.Transform.EulerAngles.Y, 0.005f);
    }

    [Theory]
    [InlineData(10f, 8f)]
    [InlineData(0f, 8f)]
    [InlineData(0f, 0f)]
    public void AtRestOrWithoutAResponseTheObjectOnlyDriftsBackByItsShareOfTheTurn(float maxAngle, float turned)
    {
        // With maxAngle 0 the taper is 0, so the sensor's turn of 2 must have no effect; in the
        // other case the device is at rest. Either way only the drift back is left to measure.
        using var host = DeviceWithGyroscope(maxAngle == 0f ? new Vector3(2f, 2f, 0f) : Vector3.Zero);
        var rig = new SceneObject("Tilted");
        var sway = rig.AddComponent<GyroSync>();
        sway.maxAngle = maxAngle;
        sway.returningRotationSpeed = 0.1f;
        // Turned after the component was added, so the resting pose is still the identity and the
        // object has something to drift back from.
        rig.Transform.Rotation = QuaternionMath.Euler(0f, turned, 0f);

        host.Step();

        // The share given back grows as the taper falls. For maxAngle 0 the taper is 0, and 8
        // degrees become 8 × (1 − 0.1) = 7.2; an object not turned stays at 0.
        var t = GyroSync.Taper(turned, 0.7f, maxAngle);
        Assert.Equal(turned * (1f - ((1f - t) * 0.1f)), QuaternionMath.Angle(Quaternion.Identity, rig.Transform.Rotation), 0.005f);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void WithoutAReferenceOrWithoutPlanarSensitivityThePositionNeverChanges(bool withReference, float planar)
    {
        using var host = DeviceWithGyroscope(new Vector3(1f, 2f, 0f));
        var rig = new SceneObject("Tilted");
        rig.Transform.Position = new Vector3(3f, 4f, 5f);
        // The object stays inactive until the reference and the sensitivity are set, so the
        // component starts with its final settings.
        rig.SetActive(false);
        var sway = rig.AddComponent<GyroSync>();
        sway.referenceTransform = withReference ? new SceneObject("Reference").Transform : null;
        sway.planarSensitity = new Vector2(planar, planar);
        rig.SetActive(true);

        host.RunFrames(30);

        Assert.False(sway.PlanarMovementEnabled);
        Assert.Equal(new Vector3(3f, 4f, 5f), rig.Transform.Position);
    }

    [Fact]
    public void PlanarMovementSmoothsTowardTheMovedPlaceAndBackToRest()
    {
        using var host = DeviceWithGyroscope(new Vector3(-1f, 0f, 0f));
        var rig = new SceneObject("Shifted");
        rig.SetActive(false);
        var sway = rig.AddComponent<GyroSync>();
        sway.referenceTransform = new SceneObject("Reference").Transform;
        sway.planarSensitity = new Vector2(1f, 1f);
        // No rotation is taken with a limit of 0, which leaves the shift in position as the only
        // movement.
        sway.maxAngle = 0f;
        rig.SetActive(true);

        host.Step();
        // d.x = 1 asks for one unit up; the first smoothing takes a part of it, the return smoothing keeps most of that.
        var first = rig.Transform.Position.Y;
        Assert.InRange(first, 0.001f, 1f);
        host.RunFrames(20);
        var moved = rig.Transform.Position.Y;
        Assert.True(moved > first);

        // With the rate at zero only the return smoothing acts; it nears rest without having to
        // reach it, hence the bound of a tenth of the earlier height.
        host.Engine.Gyroscope.Sensor = new Turning(Vector3.Zero);
        host.RunFrames(600);

        Assert.True(sway.PlanarMovementEnabled);
        Assert.InRange(MathF.Abs(rig.Transform.Position.Y), 0f, moved / 10f);
        Assert.Equal(0f, rig.Transform.Position.X, 4);
    }

    [Fact]
    public void TheRestingPoseSurvivesDisablingAndSwitchingTheGyroscopeOffPutsTheObjectBackThere()
    {
        using var host = DeviceWithGyroscope(new Vector3(0f, 2f, 0f));
        var rig = new SceneObject("Tilted");
        rig.Transform.Position = new Vector3(3f, 4f, 5f);
        var sway = rig.AddComponent<GyroSync>();
        host.RunFrames(5);

        sway.Enabled = false;
        // The object is moved while the component is off. Enabling it again must not take this
        // place as the new resting pose.
        rig.Transform.Position = new Vector3(9f, 9f, 9f);
        rig.Transform.Rotation = QuaternionMath.Euler(30f, 0f, 0f);
        sway.Enabled = true;
        Assert.Equal(new Pose(new Vector3(3f, 4f, 5f), Quaternion.Identity), sway.RestingPose);

        // Unlike the gradual drift, switching the gyroscope off restores position and rotation
        // within a single frame.
        host.Engine.Gyroscope.Enabled = false;
        host.Step();

        Assert.Equal(new Vector3(3f, 4f, 5f), rig.Transform.Position);
        Assert.Equal(0f, QuaternionMath.Angle(Quaternion.Identity, rig.Transform.Rotation), 3);
    }

    [Fact]
    public void AfterAFlightOutAndBackTheCityCameraSwaysAroundHomeNotAroundTheBuilding()
    {
        using var host = DeviceWithGyroscope(new Vector3(0.2f, 0.2f, 0f));
        var rig = new SceneObject("City camera");
        var flight = rig.AddComponent<UICameraFlight>();
        var sway = rig.AddComponent<GyroSync>();
        flight.gyroSync = sway;
        var building = new SceneObject("Stadium target");
        building.Transform.Position = new Vector3(100f, 0f, 50f);
        building.Transform.Rotation = QuaternionMath.Euler(0f, 90f, 0f);
        // One frame at home before the flight, so that the component has its resting pose from
        // here and not from the building.
        host.Step();
        var home = Quaternion.Identity;

        flight.MoveTo(building.Transform, false, null, true);
        host.RunFrames(40);
        Assert.False(sway.Enabled);
        var atBuilding = rig.Transform.Rotation;
        flight.MoveBack(null);
        // Swaying is allowed again as soon as the way back begins, while the camera is still
        // turned towards the building; a resting pose taken now would be the wrong one.
        Assert.True(sway.Enabled);
        host.RunFrames(600);

        // The sway goes a little past its soft limit around home; resting at the building it would stay 90 degrees away.
        Assert.InRange(QuaternionMath.Angle(home, rig.Transform.Rotation), 0.5f, 2f * sway.maxAngle);
        Assert.True(QuaternionMath.Angle(atBuilding, rig.Transform.Rotation) > 45f);
        Assert.InRange(rig.Transform.Position.Length(), 0f, 0.001f);
    }

    /// <summary>
    /// Call it before adding a GyroSync: support and sensor must be in place when the component
    /// starts, or it switches itself off.
    /// </summary>
    private static HeadlessEngine DeviceWithGyroscope(Vector3 rate)
    {
        var host = EngineAt.Millis(0);
        host.Engine.SystemInformation = host.Engine.SystemInformation with { SupportsGyroscope = true };
        host.Engine.Gyroscope.Sensor = new Turning(rate);
        return host;
    }

    /// <summary>
    /// The rate never changes by itself; a test that wants the device to stop assigns a new Turning
    /// with a zero rate.
    /// </summary>
    private sealed record Turning(Vector3 RotationRateUnbiased) : IMotionSensor
    {
        public Quaternion Attitude => Quaternion.Identity;

        public Vector3 Gravity => new(0f, -1f, 0f);
    }
}
