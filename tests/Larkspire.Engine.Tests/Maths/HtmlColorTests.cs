namespace Larkspire.Engine.Tests;

public class HtmlColorTests
{
    [Theory]
    [InlineData("#FF0000", 255, 0, 0, 255)]
    [InlineData("#ff000080", 255, 0, 0, 128)]
    [InlineData("#1a2B3c", 26, 43, 60, 255)]
    [InlineData("#F00", 255, 0, 0, 255)]
    [InlineData("#f008", 255, 0, 0, 136)]
    [InlineData("#000", 0, 0, 0, 255)]
    [InlineData("red", 255, 0, 0, 255)]
    [InlineData("Magenta", 255, 0, 255, 255)]
    [InlineData("grey", 128, 128, 128, 255)]
    [InlineData("teal", 0, 128, 128, 255)]
    public void Accepted_forms_parse(string text, int r, int g, int b, int a)
    {
        Assert.True(HtmlColor.TryParseHtml(text, out var c));
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), (Color32)c);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("FF0000")]
    [InlineData("#FF00000")]
    [InlineData("#GG0000")]
    [InlineData("#FF0000FF00")]
    [InlineData("#red")]
    [InlineData("reddish")]
    [InlineData(" #FF0000")]
    public void Rejected_forms_give_false_and_transparent_black(string? text)
    {
        Assert.False(HtmlColor.TryParseHtml(text, out var c));
        Assert.Equal(new Color(0f, 0f, 0f, 0f), c);
    }

    [Fact]
    public void Parse_and_format_round_trip_for_every_byte_value()
    {
        for (var b = 0; b < 256; b++)
        {
            var text = $"{b:X2}{255 - b:X2}{b / 2:X2}{b:X2}";
            Assert.True(HtmlColor.TryParseHtml("#" + text.ToLowerInvariant(), out var c));
            Assert.Equal(text, HtmlColor.ToHtmlRGBA(c));
            Assert.Equal(text[..6], HtmlColor.ToHtmlRGB(c));
        }
    }

    [Fact]
    public void Formatting_clamps_out_of_range_colours() =>
        Assert.Equal("FF0000", HtmlColor.ToHtmlRGB(new Color(2f, -1f, 0f)));
}
