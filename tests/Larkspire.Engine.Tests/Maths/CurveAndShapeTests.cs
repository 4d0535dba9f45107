using System.Numerics;

namespace Larkspire.Engine.Tests;

public class CurveAndShapeTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1f, 10f)]
    [InlineData(3f, 10f)]
    public void Linear_curve_is_a_straight_line_held_at_the_ends(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 10f).Evaluate(t), 4);

    [Fact]
    public void EaseInOut_is_symmetric_and_flat_at_the_ends()
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 2f, 1f);
        Assert.Equal(0.5f, curve.Evaluate(1f), 5);
        Assert.Equal(1f - curve.Evaluate(1.5f), curve.Evaluate(0.5f), 5);
        Assert.True(curve.Evaluate(0.1f) < 0.1f / 2f);
    }

    [Fact]
    public void Hermite_uses_the_tangents()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
        // h10 * out tangent adds 0.125 * 2 at the midpoint.
        Assert.Equal(0.75f, curve.Evaluate(0.5f), 5);
    }

    [Fact]
    public void Constant_curves_keys_are_sorted_and_empty_curves_give_zero()
    {
        Assert.Equal(3f, AnimationCurve.Constant(0f, 1f, 3f).Evaluate(0.4f));
        var curve = new AnimationCurve();
        Assert.Equal(0f, curve.Evaluate(1f));
        curve.AddKey(2f, 20f);
        curve.AddKey(1f, 10f);
        Assert.Equal(1f, curve[0].Time);
        Assert.Equal(20f, curve.Evaluate(5f));
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, step.Evaluate(0.9f));
    }

    [Fact]
    public void Rect_bounds_and_ray_do_their_geometry()
    {
        var rect = new Rect(10f, 20f, 30f, 40f);
        Assert.Equal(new Vector2(25f, 40f), rect.Center);
        Assert.Equal(new Vector2(40f, 60f), rect.Max);
        Assert.True(rect.Contains(new Vector2(10f, 20f)));
        Assert.False(rect.Contains(new Vector2(40f, 30f)));

        var bounds = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f));
        bounds.Encapsulate(new Vector3(3f, 0f, 0f));
        Assert.Equal(new Vector3(-1f, -1f, -1f), bounds.Min);
        Assert.Equal(new Vector3(3f, 1f, 1f), bounds.Max);
        Assert.Equal(new Vector3(4f, 2f, 2f), bounds.Size);
        Assert.Equal(new Vector3(1f, 0f, 0f), bounds.Center);

        var ray = new Ray(Vector3.One, new Vector3(0f, 0f, 5f));
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        Assert.Equal(new Vector3(1f, 1f, 3f), ray.GetPoint(2f));
    }
}
