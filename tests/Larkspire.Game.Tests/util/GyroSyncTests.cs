using System.Numerics;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util;

public sealed class GyroSyncTests
{
    [Fact]
    public void Without_a_gyroscope_the_object_stays_at_rest()
    {
        using var host = EngineAt.Millis(0);
        var rig = new SceneObject("Camera rig");
        rig.Transform.LocalRotation = QuaternionMath.Euler(10f, 20f, 0f);
        rig.AddComponent<GyroSync>();

        host.RunFrames(10);

        Assert.Equal(0f, QuaternionMath.Angle(QuaternionMath.Euler(10f, 20f, 0f), rig.Transform.LocalRotation), 3);
    }

    [Fact]
    public void A_turning_device_sways_the_object_no_further_than_its_limit()
    {
        using var host = EngineAt.Millis(0);
        host.Engine.Gyroscope.Sensor = new Turning(new Vector3(0f, 3f, 0f));
        host.Engine.Gyroscope.Enabled = true;
        var rig = new SceneObject("Camera rig");
        var sway = rig.AddComponent<GyroSync>();

        host.RunFrames(60);

        var angle = QuaternionMath.Angle(Quaternion.Identity, rig.Transform.LocalRotation);
        Assert.InRange(angle, 1f, sway.maxAngle + 0.01f);
    }

    private sealed record Turning(Vector3 RotationRateUnbiased) : IMotionSensor
    {
        public Quaternion Attitude => Quaternion.Identity;

        public Vector3 Gravity => new(0f, -1f, 0f);
    }
}
