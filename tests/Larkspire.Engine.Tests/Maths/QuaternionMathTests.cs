/*
 * Pins down the rotation conventions of QuaternionMath: angles in degrees, +Z as forward, +Y as
 * up, and Euler angles applied about z, then x, then y. Most tests rotate a known vector and
 * compare the result through AssertClose, because a quaternion and its negation describe the same
 * turn and a component comparison could fail on equal rotations. The last test sets the same
 * rotations through a scene object's Transform and expects the same answers, so it needs a running
 * test engine while the others work on plain values.
 */
using System.Numerics;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests;

public class QuaternionMathTests
{
    /// <summary>
    /// Yaw 90 takes forward to +X, pitch 90 tips it down to -Y, and roll leaves it alone because it
    /// turns about forward itself. In the last row the pitch of 45 comes first and gives (0,
    /// -0.7071, 0.7071); the yaw of 90 then moves the z part onto x.
    /// </summary>
    public static TheoryData<float, float, float, Vector3> ForwardUnderEuler => new()
    {
        { 0f, 90f, 0f, new Vector3(1f, 0f, 0f) },
        { 90f, 0f, 0f, new Vector3(0f, -1f, 0f) },
        { 0f, 0f, 90f, new Vector3(0f, 0f, 1f) },
        { 45f, 90f, 0f, new Vector3(0.70710678f, -0.70710678f, 0f) },
    };

    [Theory]
    [MemberData(nameof(ForwardUnderEuler))]
    public void Euler_turns_forward_in_the_left_handed_world(float x, float y, float z, Vector3 expected) =>
        AssertClose(expected, QuaternionMath.Euler(x, y, z).Rotate(Vector3.UnitZ));

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        var combined = QuaternionMath.Euler(30f, 60f, 45f);
        // A quaternion product applies its right operand first, so the z turn stands last in the
        // product to act first.
        var stepwise = QuaternionMath.Euler(0f, 60f, 0f) * QuaternionMath.Euler(30f, 0f, 0f) * QuaternionMath.Euler(0f, 0f, 45f);
        var v = new Vector3(0.3f, -1.2f, 2f);
        AssertClose(stepwise.Rotate(v), combined.Rotate(v));
        // Rolling by 90 takes -Y to +X, which fixes the sign of a positive roll.
        AssertClose(Vector3.UnitX, QuaternionMath.Euler(0f, 0f, 90f).Rotate(new Vector3(0f, -1f, 0f)));
    }

    /// <summary>
    /// Each x here lies within 90 degrees of zero (350 counts as -10). Beyond that, a second triple
    /// describes the same rotation, and the angles read back could differ from those put in.
    /// </summary>
    [Theory]
    [InlineData(30f, 60f, 45f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(350f, 10f, 200f)]
    [InlineData(0f, 0f, 0f)]
    public void EulerAngles_round_trips_within_0_to_360(float x, float y, float z)
    {
        var angles = QuaternionMath.Euler(x, y, z).EulerAngles();
        Assert.Equal(x, angles.X, 2);
        Assert.Equal(y, angles.Y, 2);
        Assert.Equal(z, angles.Z, 2);
    }

    [Fact]
    public void EulerAngles_of_a_negative_angle_is_wrapped() =>
        Assert.Equal(350f, QuaternionMath.Euler(0f, -10f, 0f).EulerAngles().Y, 2);

    [Fact]
    public void A_camera_30_above_and_30_behind_looks_down_at_45_degrees()
    {
        var targetRotation = QuaternionMath.Euler(0f, 90f, 0f);
        // The yaw of 90 turns the 30 behind (-Z) into 30 along -X and leaves the height alone,
        // giving (-30, 30, 0).
        var offset = targetRotation.Rotate(new Vector3(0f, 30f, -30f));
        AssertClose(new Vector3(-30f, 30f, 0f), offset);

        // Negating the offset gives the view direction from the camera back to its target, (30,
        // -30, 0). It drops as far as it runs along +X, hence pitch 45 and yaw 90.
        var look = QuaternionMath.LookRotation(-offset);
        var expected = QuaternionMath.Euler(45f, 90f, 0f);
        Assert.True(QuaternionMath.Angle(expected, look) < 0.01f);
        AssertClose(new Vector3(45f, 90f, 0f), look.EulerAngles());
    }

    [Fact]
    public void LookRotation_keeps_up_and_survives_degenerate_input()
    {
        var q = QuaternionMath.LookRotation(new Vector3(1f, 0f, 1f), Vector3.UnitY);
        AssertClose(Vector3.UnitY, q.Rotate(Vector3.UnitY));
        AssertClose(new Vector3(1f, 0f, 1f).Normalized(), q.Rotate(Vector3.UnitZ));
        // A zero direction has no heading, so the identity comes back instead of NaN components.
        Assert.Equal(Quaternion.Identity, QuaternionMath.LookRotation(Vector3.Zero));
        // Looking straight along the up axis leaves the roll undetermined, so only the forward
        // direction is checked.
        AssertClose(Vector3.UnitY, QuaternionMath.LookRotation(Vector3.UnitY).Rotate(Vector3.UnitZ));
    }

    /// <summary>
    /// The second row holds opposite directions, where the cross product is zero and gives no
    /// turning axis. The third uses vectors that are not of unit length and differ in length.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f)]
    [InlineData(1f, 2f, 3f, -2f, 0.5f, 1f)]
    public void FromToRotation_turns_one_direction_into_the_other(float ax, float ay, float az, float bx, float by, float bz)
    {
        var from = new Vector3(ax, ay, az);
        var to = new Vector3(bx, by, bz);
        // A rotation keeps length, so both sides are normalized to compare direction alone.
        AssertClose(to.Normalized(), QuaternionMath.FromToRotation(from, to).Rotate(from.Normalized()));
    }

    [Fact]
    public void Angle_AngleAxis_and_clamped_interpolation()
    {
        var a = Quaternion.Identity;
        var b = QuaternionMath.AngleAxis(120f, Vector3.UnitY);
        Assert.Equal(120f, QuaternionMath.Angle(a, b), 2);
        Assert.Equal(0f, QuaternionMath.Angle(b, b));
        Assert.Equal(60f, QuaternionMath.Angle(a, QuaternionMath.Slerp(a, b, 0.5f)), 2);
        // A factor of 5 is clamped to 1 and stops at b's 120 degrees; below, -1 is clamped to 0
        // and stays at a.
        Assert.Equal(120f, QuaternionMath.Angle(a, QuaternionMath.Slerp(a, b, 5f)), 2);
        Assert.Equal(0f, QuaternionMath.Angle(a, QuaternionMath.Lerp(a, b, -1f)), 2);
    }

    [Fact]
    public void Transforms_use_the_same_conventions_as_the_helpers()
    {
        using var engine = TestEngine.Create();
        var transform = new SceneObject("probe").Transform;
        transform.EulerAngles = new Vector3(30f, 60f, 45f);
        Assert.True(QuaternionMath.Angle(QuaternionMath.Euler(30f, 60f, 45f), transform.Rotation) < 0.01f);

        transform.Rotation = QuaternionMath.Euler(350f, 10f, 200f);
        // The expected value is read back through the helper, so this checks that both pick the
        // same triple and not just the same rotation.
        AssertClose(QuaternionMath.Euler(350f, 10f, 200f).EulerAngles(), transform.EulerAngles);

        // The probe has not been moved from the origin, so the target point also serves as the
        // direction given to LookRotation.
        transform.LookAt(new Vector3(30f, -30f, 0f));
        Assert.True(QuaternionMath.Angle(QuaternionMath.LookRotation(new Vector3(30f, -30f, 0f)), transform.Rotation) < 0.01f);
    }

    /// <summary>
    /// Compares by the length of the difference, for directions and for angle triples alike. A NaN
    /// component makes the comparison false, so it fails the test.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).Length() < 1e-3f, $"expected {expected}, got {actual}");
}
