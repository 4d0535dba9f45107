namespace Larkspire.Engine.Tests;

public class ColorTests
{
    [Fact]
    public void Every_byte_value_survives_float_and_back()
    {
        for (var b = 0; b < 256; b++)
        {
            Color32 bytes = new Color32((byte)b, (byte)(255 - b), (byte)b, (byte)b);
            Color32 back = (Color)bytes;
            Assert.Equal(bytes, back);
        }
    }

    [Theory]
    [InlineData(1.5f, 255)]
    [InlineData(-0.2f, 0)]
    [InlineData(0.5f, 128)]
    [InlineData(0.498f, 127)]
    public void Conversion_to_bytes_clamps_and_rounds(float value, byte expected)
    {
        Color32 c = new Color(value, value, value, value);
        Assert.Equal(expected, c.R);
    }

    [Fact]
    public void Constants_include_the_engine_yellow_and_grey()
    {
        Assert.Equal(new Color(1f, 0.922f, 0.016f, 1f), Color.Yellow);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.Grey);
        Assert.Equal(0f, Color.Clear.A);
    }

    [Fact]
    public void Approximately_tolerates_float_noise_but_not_real_differences()
    {
        Assert.True(Color.White.Approximately(new Color(1f, 1f, 1f - 1e-6f, 1f)));
        Assert.False(Color.White.Approximately(new Color(1f, 1f, 0.99f, 1f)));
        Assert.False(Color.White == new Color(1f, 1f, 1f - 1e-6f, 1f));
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1f / 3f, 1f, 1f)]
    [InlineData(0f, 0f, 0.5f, 2f / 3f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 0.5f)]
    [InlineData(1f, 0f, 1f, 5f / 6f, 1f, 1f)]
    public void HSV_conversion_is_standard_and_round_trips(float r, float g, float b, float h, float s, float v)
    {
        Color.RGBToHSV(new Color(r, g, b), out var hh, out var ss, out var vv);
        Assert.Equal(h, hh, 4);
        Assert.Equal(s, ss, 4);
        Assert.Equal(v, vv, 4);
        Assert.True(new Color(r, g, b).Approximately(Color.HSVToRGB(hh, ss, vv)));
    }

    [Fact]
    public void Srgb_transfer_is_exact_and_inverse()
    {
        var c = new Color(0.5f, 0.04f, 1f, 0.3f);
        var linear = c.ToLinear();
        Assert.Equal(0.214041f, linear.R, 5);
        Assert.Equal(0.04f / 12.92f, linear.G, 6);
        Assert.Equal(0.3f, linear.A);
        var back = linear.ToGamma();
        Assert.Equal(c.R, back.R, 5);
        Assert.Equal(c.G, back.G, 5);
        Assert.Equal(c.B, back.B, 5);
    }

    [Fact]
    public void Lerp_clamps()
    {
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 4f));
        Assert.Equal(Color.Grey, Color.Lerp(Color.Black, Color.White, 0.5f));
    }
}
