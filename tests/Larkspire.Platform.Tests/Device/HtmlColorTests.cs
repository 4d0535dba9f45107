/*
 * Checks both directions of HtmlColor: TryParse turns # followed by 3, 4, 6 or 8 hex digits into
 * bytes, and ToHex turns float channels into upper-case hex without the #.
 */
using Larkspire.Platform.Device;

namespace Larkspire.Platform.Tests.Device;

public class HtmlColorTests
{
    /// <summary>
    /// Short forms double each digit, so #F80 gives FF, 88, 00; a missing alpha becomes FF.
    /// </summary>
    [Theory]
    [InlineData("#F80", 0xFF, 0x88, 0x00, 0xFF)]
    [InlineData("#F808", 0xFF, 0x88, 0x00, 0x88)]
    [InlineData("#12AB34", 0x12, 0xAB, 0x34, 0xFF)]
    [InlineData("#12AB3480", 0x12, 0xAB, 0x34, 0x80)]
    [InlineData("#12ab34cd", 0x12, 0xAB, 0x34, 0xCD)]
    public void Html_colour_forms_give_their_channels(string text, int r, int g, int b, int a)
    {
        Assert.True(HtmlColor.TryParse(text, out var color));
        Assert.Equal(new HtmlColor((byte)r, (byte)g, (byte)b, (byte)a), color);
    }

    /// <summary>
    /// "# 12AB3" has the right length for six digits, so the space itself must be rejected.
    /// </summary>
    [Theory]
    [InlineData("#")]
    [InlineData("red")]
    [InlineData("#12345")]
    [InlineData("#GGGGGG")]
    [InlineData("12AB34")]
    [InlineData("#12AB34CD0")]
    [InlineData("# 12AB3")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_not_a_colour(string? text)
    {
        Assert.False(HtmlColor.TryParse(text, out _));
    }

    /// <summary>
    /// 0.5 × 255 = 127.5 rounds up to 80 hex, and 0.2 × 255 = 51 is 33 hex; 2 clamps to FF, while
    /// -1 and NaN become 00.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f, 1f, "FF0080FF")]
    [InlineData(2f, -1f, float.NaN, 0.2f, "FF000033")]
    public void The_writer_scales_rounds_and_clamps(float r, float g, float b, float a, string expected)
    {
        Assert.Equal(expected, HtmlColor.ToHex(r, g, b, a));
        Assert.Equal(expected[..6], HtmlColor.ToHex(r, g, b));
    }
}
