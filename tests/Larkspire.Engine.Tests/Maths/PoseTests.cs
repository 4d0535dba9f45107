using System.Numerics;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Maths;

public sealed class PoseTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 2.5f, 22.5f)]
    [InlineData(1f, 10f, 90f)]
    [InlineData(1.5f, 10f, 90f)]
    [InlineData(-1f, 0f, 0f)]
    public void A_blend_moves_in_a_straight_line_and_turns_the_short_way(float t, float x, float yaw)
    {
        var from = new Pose(Vector3.Zero, Quaternion.Identity);
        var to = new Pose(new Vector3(10f, 0f, 0f), QuaternionMath.Euler(0f, 90f, 0f));

        var blend = Pose.Lerp(from, to, t);

        Assert.Equal(x, blend.Position.X, 4);
        // A normalised linear blend is not uniform in angle: a quarter of the way is close to, not exactly, 22.5°.
        Assert.Equal(yaw, QuaternionMath.Angle(Quaternion.Identity, blend.Rotation), t is 0.25f ? 0 : 3);
    }

    [Fact]
    public void A_blend_between_a_rotation_and_its_negative_stays_put()
    {
        var q = QuaternionMath.Euler(30f, 40f, 0f);

        var blend = Pose.Lerp(new Pose(Vector3.Zero, q), new Pose(Vector3.Zero, Quaternion.Negate(q)), 0.5f);

        Assert.Equal(0f, QuaternionMath.Angle(q, blend.Rotation), 3);
    }

    [Fact]
    public void A_pose_applied_under_a_turned_parent_lands_in_the_world()
    {
        using var headless = TestEngine.Create();
        var parent = new SceneObject("Rig");
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        parent.Transform.Rotation = QuaternionMath.Euler(0f, 90f, 0f);
        var camera = new SceneObject("Camera");
        camera.Transform.SetParent(parent.Transform, false);
        var pose = new Pose(new Vector3(1f, 2f, 3f), QuaternionMath.Euler(45f, 0f, 0f));

        pose.ApplyTo(camera.Transform);

        var back = Pose.Of(camera.Transform);
        Assert.Equal(0f, Vector3.Distance(pose.Position, back.Position), 4);
        Assert.Equal(0f, QuaternionMath.Angle(pose.Rotation, back.Rotation), 2);
    }
}
