/*
 * Feeds a fake motion sensor to the engine's gyroscope and checks how two cameras answer: one
 * shifts its position with gravity, the other turns with the attitude. Both measure from the
 * reading at their start, so tests of movement call Feed, step once to fix that baseline, then
 * Feed again. The turning camera is rotated only while it renders, so FrameWatch records its
 * rotation as it is drawn and again afterwards.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.rendering.tileRendering;

public sealed class GyroCamerasTests : IDisposable
{
    private readonly HeadlessEngine host = EngineAt.Millis(0);
    private readonly MovableSensor sensor = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AtRestBothCamerasKeepTheirPoseFrameAfterFrame(bool heldStillAtATilt)
    {
        if (heldStillAtATilt)
        {
            // A tilt present from the first frame is the baseline and must cause no movement.
            Feed(Showing(12f, -20f), new Vector3(0.3f, -0.9f, 0.2f));
        }

        var rest = QuaternionMath.Euler(5f, 15f, 0f);
        var (turning, frame) = TurningCamera(rest);
        var shifting = new SceneObject("Parallax camera");
        shifting.Transform.LocalPosition = new Vector3(1f, 2f, -3f);
        shifting.AddComponent<GyroTranslationCamera>();

        for (var i = 0; i < 30; i++)
        {
            host.Step();
            Assert.True(QuaternionMath.Angle(rest, frame.Rendered[^1]) < 0.01f);
            Assert.Equal(new Vector3(1f, 2f, -3f), shifting.Transform.LocalPosition);
        }

        Assert.True(host.Engine.Gyroscope.Enabled);
        Assert.NotNull(turning);
    }

    /// <summary>
    /// The expected values follow 20 units per unit of gravity change, with the change capped at
    /// 0.5: 0.25 gives 5, -0.1 gives -2, while 2 and -3 are capped to 10 and -10.
    /// </summary>
    [Theory]
    [InlineData(2f, -3f, 10f, -10f)]
    [InlineData(0.25f, 0f, 5f, 0f)]
    [InlineData(-0.1f, 0.4f, -2f, 8f)]
    public void TheTranslationCameraFollowsTheGravityChangeUpToMaxDeltaTimesMaxOffset(float dgx, float dgy, float expectedX, float expectedY)
    {
        Feed(Quaternion.Identity, new Vector3(0f, -1f, 0f));
        var shifting = new SceneObject("Parallax camera");
        shifting.Transform.LocalPosition = new Vector3(4f, 5f, 6f);
        shifting.AddComponent<GyroTranslationCamera>();
        host.Step();

        // Gravity's Z changes too, by 0.5, but must leave the camera's Z where it was.
        Feed(Quaternion.Identity, new Vector3(dgx, -1f + dgy, 0.5f));
        // The camera approaches its goal over many frames; the limits are checked in each one, so
        // an overshoot on the way would fail as well.
        for (var i = 0; i < 240; i++)
        {
            host.Step();
            var offset = shifting.Transform.LocalPosition - new Vector3(4f, 5f, 6f);
            Assert.InRange(MathF.Abs(offset.X), 0f, 10.001f);
            Assert.InRange(MathF.Abs(offset.Y), 0f, 10.001f);
            Assert.Equal(0f, offset.Z);
        }

        var settled = shifting.Transform.LocalPosition - new Vector3(4f, 5f, 6f);
        Assert.Equal(expectedX, settled.X, 0.01f);
        Assert.Equal(expectedY, settled.Y, 0.01f);
    }

    [Fact]
    public void TheTranslationCameraSwitchesTheGyroscopeOffWhenDisabledAndWhenDestroyed()
    {
        var shifting = new SceneObject("Parallax camera").AddComponent<GyroTranslationCamera>();
        host.Step();
        Assert.True(host.Engine.Gyroscope.Enabled);

        // Disabling and enabling act at once, with no step between; destroying the object is
        // checked only after a step.
        shifting.Enabled = false;
        Assert.False(host.Engine.Gyroscope.Enabled);

        shifting.Enabled = true;
        Assert.True(host.Engine.Gyroscope.Enabled);
        EngineObject.Destroy(shifting.SceneObject);
        host.Step();
        Assert.False(host.Engine.Gyroscope.Enabled);
    }

    [Theory]
    [InlineData(60f, -70f)]
    [InlineData(-50f, 80f)]
    public void ALongTiltNeverTakesTheAngularOffsetPastThirtyDegrees(float x, float y)
    {
        Feed(Showing(0f, 0f));
        var (_, frame) = TurningCamera(Quaternion.Identity);
        host.Step();

        // Both angles lie past the limit, so the offset should settle at 30 degrees with each
        // angle's own sign: (60, -70) ends at (30, -30).
        Feed(Showing(x, y));
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            var (dx, dy) = Offset(frame.Rendered[^1]);
            Assert.InRange(dx, -30.01f, 30.01f);
            Assert.InRange(dy, -30.01f, 30.01f);
        }

        Assert.Equal((MathF.Sign(x) * 30f, MathF.Sign(y) * 30f), Rounded(Offset(frame.Rendered[^1])));
    }

    /// <summary>
    /// Going from 0.3 to -6 is a change of -6.3 degrees, but with angles read as 0 to 360 it runs
    /// from 0.3 to 354, and a plain subtraction would give 353.7.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -6f)]
    [InlineData(-0.3f, 6f)]
    public void AnEulerAngleCrossingZeroBetweenTwoStepsGivesASmallChange(float from, float to)
    {
        Feed(Showing(from, from));
        var (_, frame) = TurningCamera(Quaternion.Identity);
        host.Step();

        Feed(Showing(to, to));
        host.Step();

        var (dx, dy) = Offset(frame.Rendered[^1]);
        // One step covers only part of the 6.3 degrees, so the offset must have begun to move yet
        // stay under 5.
        Assert.InRange(MathF.Abs(dx), 0.1f, 5f);
        Assert.InRange(MathF.Abs(dy), 0.1f, 5f);
        Assert.Equal((MathF.Sign(to), MathF.Sign(to)), (MathF.Sign(dx), MathF.Sign(dy)));
    }

    [Fact]
    public void AHeldTiltRendersTheSameRotationEachFrameAndLeavesTheRestRotationAfterEachRender()
    {
        Feed(Showing(0f, 0f));
        var rest = QuaternionMath.Euler(0f, 40f, 0f);
        var (_, frame) = TurningCamera(rest);
        host.Step();

        Feed(Showing(10f, 0f));
        for (var i = 0; i < 100; i++)
        {
            host.Step();
            // A turn left on the transform would be taken into the next frame's rotation and build
            // up, so the rest rotation has to be back after each render.
            Assert.True(QuaternionMath.Angle(rest, frame.AfterRender[^1]) < 0.001f, $"frame {i}: the target was left turned");
        }

        // The tilt is multiplied on the right, so it turns about the camera's own axes, not the
        // world's. Only the last 50 frames are compared, as the earlier ones may still be
        // approaching it.
        var expected = rest * QuaternionMath.Euler(10f, 0f, 0f);
        Assert.All(frame.Rendered.TakeLast(50), rendered => Assert.True(QuaternionMath.Angle(expected, rendered) < 0.05f));
        Assert.True(QuaternionMath.Angle(frame.Rendered[^2], frame.Rendered[^1]) < 0.001f);
    }

    [Fact]
    public void TheAuxiliaryObjectComesAtStartAndGoesWithTheComponent()
    {
        var (turning, _) = TurningCamera(Quaternion.Identity);
        host.Step();
        Assert.NotNull(SceneObject.Find(GyroCamera.RawObjectName));

        // Only the component is destroyed and the camera object stays, so the auxiliary object has
        // to be removed by the component itself.
        EngineObject.Destroy(turning);
        host.Step();

        Assert.Null(SceneObject.Find(GyroCamera.RawObjectName));
    }

    // The attitude whose converted form (the auxiliary object's rotation) has these Euler x and y angles.
    private static Quaternion Showing(float x, float y) =>
        Quaternion.Inverse(QuaternionMath.Euler(90f, 180f, 0f)) * QuaternionMath.Euler(x, y, 0f) * Quaternion.Inverse(QuaternionMath.Euler(0f, 0f, 180f));

    /// <summary>
    /// Brings each angle into -180 to 180, so 354 reads as -6. The result is the offset only when
    /// the rest rotation is the identity, as it is in the callers.
    /// </summary>
    private static (float X, float Y) Offset(Quaternion rendered)
    {
        var euler = rendered.EulerAngles();
        return (Mathf.DeltaAngle(0f, euler.X), Mathf.DeltaAngle(0f, euler.Y));
    }

    /// <summary>
    /// One decimal absorbs the small distance left to the limit, so the tuples can be compared for
    /// equality.
    /// </summary>
    private static (float, float) Rounded((float X, float Y) offset) => (MathF.Round(offset.X, 1), MathF.Round(offset.Y, 1));

    /// <summary>
    /// One sensor object is changed in place, and gravity goes back to straight down whenever it is
    /// not given.
    /// </summary>
    private void Feed(Quaternion attitude, Vector3? gravity = null)
    {
        sensor.Attitude = attitude;
        sensor.Gravity = gravity ?? new Vector3(0f, -1f, 0f);
        host.Engine.Gyroscope.Sensor = sensor;
    }

    /// <summary>
    /// FrameWatch is added after GyroCamera because its readings must follow the turn and the
    /// return to rest; keep that order.
    /// </summary>
    private static (GyroCamera Turning, FrameWatch Frame) TurningCamera(Quaternion rest)
    {
        var cameraObject = new SceneObject("Tile camera");
        cameraObject.Transform.Rotation = rest;
        cameraObject.AddComponent<Camera>();
        var turning = cameraObject.AddComponent<GyroCamera>();
        return (turning, cameraObject.AddComponent<FrameWatch>());
    }

    private sealed class MovableSensor : IMotionSensor
    {
        public Quaternion Attitude { get; set; } = Quaternion.Identity;

        public Vector3 RotationRateUnbiased => Vector3.Zero;

        public Vector3 Gravity { get; set; } = new(0f, -1f, 0f);
    }

    // Watches the camera's rotation as it is drawn and once the frame's render is over.
    private sealed class FrameWatch : Behaviour
    {
        public List<Quaternion> Rendered { get; } = [];

        public List<Quaternion> AfterRender { get; } = [];

        public void OnPreCull() => Rendered.Add(Transform.Rotation);

        public void OnPostRender() => AfterRender.Add(Transform.Rotation);
    }
}
