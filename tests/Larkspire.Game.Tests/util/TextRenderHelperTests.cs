/*
 * Checks how card texts are broken into lines from the widths of their characters, and how those
 * widths are cached. The helper keeps one dictionary of widths per TextSettings, which compare by
 * value, so meshes with equal settings share it. The remaining tests cover the lifetime of the
 * single helper: made on demand, kept across scene loads, or taken from the scene.
 */
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util;

/// <summary>
/// Tests of one xUnit collection don't run in parallel, which matters as the helper is reached
/// through static state.
/// </summary>
[Collection(nameof(PeripheryStaticsCollection))]
public sealed class TextRenderHelperTests
{
    // Widths of a fake font, in the measured units; the line is 10 wide.
    private static readonly Dictionary<char, float> Widths = new()
    {
        ['A'] = 3f, ['B'] = 3f, [' '] = 1f, ['C'] = 4f, ['D'] = 3f, ['E'] = 2f, ['W'] = 4f, ['x'] = 1f,
    };

    [Theory]
    [InlineData("", 10f, "")]
    [InlineData("AB C", 20f, "AB C")]
    // A and B fit, A B blank C do not: the blank moves to the start of the second line.
    [InlineData("AB CD", 10f, "AB\n CD")]
    // Only all five together reach the width: the last character never takes part in a test.
    [InlineData("AB CD", 13f, "AB CD")]
    // One word wider than the line is cut before the character at which it had reached the width.
    [InlineData("WWWWW", 10f, "WWW\nWW")]
    [InlineData("xxxx xxxx xxxx", 10f, "xxxx xxxx\n xxxx")]
    public void Texts_break_where_a_line_reaches_the_width(string text, float width, string expected)
    {
        using var host = EngineAt.Millis(0);
        var mesh = new SceneObject("Card text").AddComponent<TextMesh>();
        var helper = TextRenderHelper.Instance;
        var map = helper.GetCharWidthDict(new TextSettings(mesh));
        // Filling the helper's own dictionary first makes BreakText use these widths in place of
        // measured ones. For the last row four x, a blank and four x make 9; the second blank
        // brings 10, and the break falls before it.
        foreach (var (character, w) in Widths)
        {
            map[character] = w;
        }

        Assert.Equal(expected, helper.BreakText(text, mesh, width));
    }

    [Fact]
    public void Widths_are_measured_once_per_setting_at_the_measuring_meshes_own_character_size()
    {
        using var host = EngineAt.Millis(0);
        var font = Font.CreateFixed("Fixed");
        var small = new SceneObject("Small").AddComponent<TextMesh>();
        small.Font = font;
        var large = new SceneObject("Large").AddComponent<TextMesh>();
        large.Font = font;
        large.CharacterSize = 3f;
        var helper = TextRenderHelper.Instance;

        var smallWidths = helper.GetAllCharactersWidth("WW", small);
        var largeWidths = helper.GetAllCharactersWidth("W", large);

        Assert.True(smallWidths[0] > 0f);
        // The large mesh has three times the character size, yet its W measures the same, because
        // the size of the measured mesh doesn't enter the width.
        Assert.Equal(smallWidths[0], largeWidths[0]);
        // "WW" leaves one entry, as both characters share a key.
        Assert.Single(helper.GetCharWidthDict(new TextSettings(small)));
        Assert.NotSame(helper.GetCharWidthDict(new TextSettings(small)), helper.GetCharWidthDict(new TextSettings(large)));
    }

    [Fact]
    public void Settings_are_equal_when_font_size_style_and_sizes_match()
    {
        using var host = EngineAt.Millis(0);
        var font = Font.CreateFixed("Fixed");
        var a = new SceneObject("A").AddComponent<TextMesh>();
        a.Font = font;
        a.FontSize = 20;
        var b = new SceneObject("B").AddComponent<TextMesh>();
        b.Font = font;
        b.FontSize = 20;

        Assert.Equal(new TextSettings(a), new TextSettings(b));
        // Equal settings must have equal hash codes, or a dictionary lookup with a fresh
        // TextSettings would miss the cached widths.
        Assert.Equal(new TextSettings(a).GetHashCode(), new TextSettings(b).GetHashCode());
        b.FontStyle = FontStyle.Bold;
        Assert.NotEqual(new TextSettings(a), new TextSettings(b));
    }

    [Fact]
    public void The_one_helper_is_made_on_first_use_and_kept_across_scene_loads()
    {
        using var host = EngineAt.Millis(0);
        host.Engine.Scenes.Register("Other", static () => new SceneObject("Other scene"));

        var helper = TextRenderHelper.Instance;
        Assert.Same(helper, TextRenderHelper.Instance);
        SceneManager.LoadScene("Other");
        // Lets the scene change take place before the helper is looked up again.
        host.RunFrames(2);

        Assert.Same(helper, TextRenderHelper.Instance);
        // The name contains the full type name, so moving or renaming the class changes it.
        Assert.Equal("(singleton) com.quorvane.larkspire.util.TextRenderHelper", helper.SceneObject.Name);
    }

    [Fact]
    public void A_helper_placed_in_the_scene_is_used_and_a_second_one_is_reported()
    {
        using var host = EngineAt.Millis(0);
        using var log = new LogCapture();
        var placed = new SceneObject("Placed helper").AddComponent<TextRenderHelper>();
        Assert.Same(placed, TextRenderHelper.Instance);

        // A second helper doesn't replace the first; it leads to an error in the log, which is why
        // the capture is opened beforehand.
        new SceneObject("Second helper").AddComponent<TextRenderHelper>();

        Assert.Same(placed, TextRenderHelper.Instance);
        Assert.Contains(TextRenderHelper.SeveralInstancesError, log.At(GameLogLevel.Error));
    }
}
