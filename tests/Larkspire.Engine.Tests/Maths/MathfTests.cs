using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests;

public class MathfTests
{
    [Theory]
    [InlineData(0f, 10f, 0.5f, 5f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 2f, 10f)]
    public void Lerp_clamps_its_factor(float a, float b, float t, float expected) =>
        Assert.Equal(expected, Mathf.Lerp(a, b, t));

    [Fact]
    public void LerpUnclamped_extrapolates() => Assert.Equal(20f, Mathf.LerpUnclamped(0f, 10f, 2f));

    [Theory]
    [InlineData(10f, 20f, 15f, 0.5f)]
    [InlineData(10f, 20f, 30f, 1f)]
    [InlineData(10f, 10f, 10f, 0f)]
    public void InverseLerp_is_clamped_and_safe_for_an_empty_range(float a, float b, float v, float expected) =>
        Assert.Equal(expected, Mathf.InverseLerp(a, b, v));

    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(720f, 0f, 0f)]
    public void DeltaAngle_is_signed_and_within_180(float current, float target, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(current, target), 3);

    [Theory]
    [InlineData(7.5f, 5f, 2.5f)]
    [InlineData(-1f, 5f, 4f)]
    [InlineData(5f, 5f, 0f)]
    public void Repeat_wraps_into_the_length(float t, float length, float expected) =>
        Assert.Equal(expected, Mathf.Repeat(t, length), 5);

    [Theory]
    [InlineData(1f, 1f + 1e-7f, true)]
    [InlineData(0f, 1e-45f, true)]
    [InlineData(1000000f, 1000000.5f, true)]
    [InlineData(1f, 1.0001f, false)]
    [InlineData(0f, 1e-5f, false)]
    public void Approximately_is_relative_with_a_floor_near_zero(float a, float b, bool expected) =>
        Assert.Equal(expected, Mathf.Approximately(a, b));

    [Fact]
    public void Atan2_of_zero_and_negative_zero_is_180_degrees() =>
        Assert.Equal(180f, Mathf.Atan2(0f, -0f) * Mathf.Rad2Deg, 4);

    [Theory]
    [InlineData(0f, 10f, 0.3f, float.PositiveInfinity)]
    [InlineData(10f, -5f, 1f, float.PositiveInfinity)]
    [InlineData(0f, 100f, 0.5f, 20f)]
    public void SmoothDamp_approaches_without_passing_the_target(float start, float target, float smoothTime, float maxSpeed)
    {
        var current = start;
        var velocity = 0f;
        for (var frame = 0; frame < 300; frame++)
        {
            current = Mathf.SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, 1f / 30f);
            Assert.True((target - start) * (target - current) >= 0f, $"passed the target at frame {frame}: {current}");
        }
        Assert.Equal(target, current, 2);
    }

    [Fact]
    public void SmoothDamp_caps_the_speed()
    {
        var velocity = 0f;
        var current = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            current = Mathf.SmoothDamp(current, 1000f, ref velocity, 0.5f, 10f, 1f / 30f);
        }
        Assert.InRange(current, 5f, 10.5f);
    }

    [Fact]
    public void SmoothDamp_that_reaches_the_target_stops_there_with_zero_velocity()
    {
        var velocity = 50f;
        var result = Mathf.SmoothDamp(9.99f, 10f, ref velocity, 0.1f, float.PositiveInfinity, 1f);
        Assert.Equal(10f, result);
        Assert.Equal(0f, velocity);
    }

    [Fact]
    public void SmoothDamp_without_a_delta_uses_the_frames_delta_time()
    {
        using var engine = TestEngine.Create();
        engine.Step();
        engine.Step(0.1f);
        float v1 = 0f, v2 = 0f;
        Assert.Equal(Mathf.SmoothDamp(0f, 10f, ref v1, 0.3f, float.PositiveInfinity, 0.1f), Mathf.SmoothDamp(0f, 10f, ref v2, 0.3f));
        Assert.Equal(v1, v2);
    }

    [Fact]
    public void PerlinNoise_is_deterministic_smooth_and_within_0_and_1()
    {
        var previous = Mathf.PerlinNoise(-7f, -3.5f + 0.37f);
        var distinct = new HashSet<float>();
        for (var i = 1; i <= 2000; i++)
        {
            var x = i * 0.01f - 7f;
            var value = Mathf.PerlinNoise(x, x * 0.5f + 0.37f);
            Assert.InRange(value, 0f, 1f);
            Assert.True(MathF.Abs(value - previous) < 0.05f, $"jump at {x}");
            Assert.Equal(value, Mathf.PerlinNoise(x, x * 0.5f + 0.37f));
            distinct.Add(MathF.Round(value, 2));
            previous = value;
        }
        Assert.True(distinct.Count > 20, "noise should vary");
    }
}
