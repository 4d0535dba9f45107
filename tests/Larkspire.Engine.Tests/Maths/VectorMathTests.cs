/*
 * Checks the vector helpers at the edges where naive formulas break: zero-length input, steps
 * larger than the remaining distance, and interpolation factors outside 0 to 1. Exact equality is
 * used where a helper should hand back an input or a round value, and Approximately where rounding
 * may enter. Approximately itself is bracketed by a test of its own, since other tests here lean
 * on it.
 */
using System.Numerics;

namespace Larkspire.Engine.Tests;

public class VectorMathTests
{
    [Fact]
    public void Normalized_of_a_zero_or_tiny_vector_is_zero_not_NaN()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized());
        // A length of 1e-6 already counts as zero, so callers get no direction from rounding
        // noise.
        Assert.Equal(Vector3.Zero, new Vector3(1e-6f, 0f, 0f).Normalized());
        Assert.Equal(Vector2.Zero, Vector2.Zero.Normalized());
        // The length of (3, 0, 4) is 5, hence 0.6 and 0.8.
        Assert.True(new Vector3(3f, 0f, 4f).Normalized().Approximately(new Vector3(0.6f, 0f, 0.8f)));
    }

    /// <summary>
    /// The last row pairs a zero vector with an axis: no angle is defined there, and the result
    /// must be 0, not NaN.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f, 180f)]
    [InlineData(1f, 1f, 0f, 1f, 0f, 0f, 45f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    public void Angle_between_vectors_is_in_degrees(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, VectorMath.Angle(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 3);

    [Fact]
    public void ClampMagnitude_and_MoveTowards_keep_direction()
    {
        Assert.True(VectorMath.ClampMagnitude(new Vector3(0f, 10f, 0f), 2f).Approximately(new Vector3(0f, 2f, 0f)));
        // The length is about 1.41, under the limit of 5, so the vector must come back exactly as
        // it was.
        Assert.Equal(new Vector3(1f, 1f, 0f), VectorMath.ClampMagnitude(new Vector3(1f, 1f, 0f), 5f));
        Assert.True(VectorMath.MoveTowards(Vector3.Zero, new Vector3(10f, 0f, 0f), 3f).Approximately(new Vector3(3f, 0f, 0f)));
        // A step of 30 exceeds the distance of 10, so the move ends exactly on the target without
        // overshooting.
        Assert.Equal(new Vector3(10f, 0f, 0f), VectorMath.MoveTowards(Vector3.Zero, new Vector3(10f, 0f, 0f), 30f));
    }

    [Fact]
    public void Lerp_clamps_and_LerpUnclamped_does_not()
    {
        Assert.Equal(new Vector3(1f, 1f, 1f), VectorMath.Lerp(Vector3.Zero, Vector3.One, 3f));
        Assert.Equal(new Vector3(3f, 3f, 3f), VectorMath.LerpUnclamped(Vector3.Zero, Vector3.One, 3f));
    }

    [Fact]
    public void Approximately_uses_the_squared_distance()
    {
        // The squared distances are 1e-12 here and 1e-8 below, so the threshold on the square must
        // lie between them.
        Assert.True(Vector3.Zero.Approximately(new Vector3(0f, 1e-6f, 0f)));
        Assert.False(Vector3.Zero.Approximately(new Vector3(0f, 1e-4f, 0f)));
    }

    [Fact]
    public void SmoothDamp_of_vectors_works_per_component()
    {
        // Carries the speed from one call to the next through the ref argument; resetting it
        // inside the loop would restart the motion each frame.
        var velocity = Vector3.Zero;
        var current = Vector3.Zero;
        var target = new Vector3(10f, -4f, 0f);
        for (var frame = 0; frame < 200; frame++)
        {
            current = VectorMath.SmoothDamp(current, target, ref velocity, 0.3f, float.PositiveInfinity, 1f / 30f);
            // The components head in opposite directions, so the two ranges catch overshoot with
            // either sign. 200 steps of 1/30 make about 6.7 seconds, ample for settling with a
            // smoothing time of 0.3.
            Assert.InRange(current.X, 0f, 10f);
            Assert.InRange(current.Y, -4f, 0f);
        }
        Assert.True(current.Approximately(target));
    }
}
