/*
 * Checks label text from markup parsing through wrapping and sizing to the draw list, plus
 * localisation by broadcast. The parsing tests call the static UiText functions directly. Layout
 * tests build a label in a UiFixture, set font size, overflow and dimensions, then read
 * ProcessedText, PrintedSize or Layout(), some without running a frame. The expected sizes rest on
 * the fixture's fixed metrics: each character is half the font size wide and each line one font
 * size high, plus SpacingY between lines.
 */
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class LabelTests
{
    /// <summary>
    /// A tag needs a closed bracket with six or eight hex digits, or a dash; five digits or an
    /// unclosed bracket stay as text. A dash with no open colour is swallowed without effect. In
    /// "[[]b]" the first three characters yield one literal bracket, so "[b]" is shown.
    /// </summary>
    [Theory]
    [InlineData("plain", true, "plain")]
    [InlineData("[FF0000]red[-] rest", true, "red rest")]
    [InlineData("[ff0000cc]a[00FF00]b[-]c[-]d", true, "abcd")]
    [InlineData("[-][-]x", true, "x")]
    [InlineData("[12345]", true, "[12345]")]
    [InlineData("[[]b]", true, "[b]")]
    [InlineData("[FF0000]red[-]", false, "[FF0000]red[-]")]
    [InlineData("a[b", true, "a[b")]
    public void MarkupIsParsedOnlyWhenOn(string text, bool markup, string visible)
    {
        Assert.Equal(visible, string.Concat(UiText.Parse(text, markup).Select(g => g.Character)));
    }

    [Fact]
    public void TagsColourTheirCharactersAndSixDigitsKeepTheCurrentAlpha()
    {
        // Colours nest like a stack: the third tag has six digits and so inherits alpha 0x80 from
        // the second, the first dash returns to the second tag's tint and the next dash to the
        // first's.
        var glyphs = UiText.Parse("[EAED08FF]1[00FF0080]2[0000FF]3[-]4[-]5", true);

        Assert.Equal(new Color(0xEA / 255f, 0xED / 255f, 0x08 / 255f, 1f), glyphs[0].Tint);
        Assert.Equal(0x80 / 255f, glyphs[1].Tint!.Value.A, 0.001f);
        Assert.Equal(new Color(0, 0, 1, 0x80 / 255f), glyphs[2].Tint);
        Assert.Equal(glyphs[1].Tint, glyphs[3].Tint);
        Assert.Equal(glyphs[0].Tint, glyphs[4].Tint);
        // Once the last open colour is closed the tint is null rather than white, which leaves the
        // character without a colour of its own.
        Assert.Null(UiText.Parse("[FF0000]a[-]b", true)[1].Tint);
    }

    [Fact]
    public void EscapedOutsideTextShowsLiterally()
    {
        var name = "[FF0000]Evil FC[-]";

        // Without escaping, the name's own tags would be consumed and "Evil FC" would be left; its
        // dash would also close a colour early.
        var shown = UiText.StripMarkup("[00FF00]" + UiText.EscapeMarkup(name) + "[-]");

        Assert.Equal(name, shown);
    }

    /// <summary>
    /// At size 20 a width of 100 holds ten characters. A word longer than a line is cut at the
    /// tenth, and the space at a wrap is dropped. Tags take no width: "go red team" counts as
    /// eleven characters, so it breaks before "team".
    /// </summary>
    [Theory]
    [InlineData("one two three", 100, "one two\nthree")]
    [InlineData("abcdefghijkl", 100, "abcdefghij\nkl")]
    [InlineData("a\nb c", 1000, "a\nb c")]
    [InlineData("go [FF0000]red team[-] now", 100, "go red\nteam now")]
    public void WordsWrapAtTheWidthWithFixedMetrics(string text, int width, string processed)
    {
        using var ui = new UiFixture();
        var label = ui.Add<UiLabel>("Label");
        label.FontSize = 20;
        label.Overflow = UiOverflow.ResizeHeight;
        label.SetDimensions(width, 20);
        label.Text = text;

        Assert.Equal(processed, label.ProcessedText);
    }

    /// <summary>
    /// The text is 15 characters, 150 wide at size 20, and wraps to two lines at width 100, giving
    /// 20 + 10 + 20 = 50. Shrinking to 40 high stops at 15, since 15 + 10 + 15 = 40 while size 16
    /// needs 42; the spacing is not scaled. In the 60 by 20 row the size ends at 12 although two
    /// lines there still need 34, so a shrunk label may exceed its box.
    /// </summary>
    [Theory]
    [InlineData(UiOverflow.ResizeFreely, 200, 40, 150, 20, 20)]
    [InlineData(UiOverflow.ResizeHeight, 100, 20, 100, 50, 20)]
    [InlineData(UiOverflow.ShrinkContent, 100, 40, 100, 40, 15)]
    [InlineData(UiOverflow.ShrinkContent, 60, 20, 60, 20, 12)]
    [InlineData(UiOverflow.ClampContent, 100, 45, 100, 45, 20)]
    public void EachOverflowModeGivesItsSize(UiOverflow overflow, int width, int height, int finalWidth, int finalHeight, int fontSize)
    {
        using var ui = new UiFixture();
        var label = ui.Add<UiLabel>("Label");
        label.FontSize = 20;
        label.SpacingY = 10;
        label.Overflow = overflow;
        label.SetDimensions(width, height);
        label.Text = "aaaa bbbb ccccc";

        ui.Frame();

        Assert.Equal((finalWidth, finalHeight), (label.Width, label.Height));
        Assert.Equal(fontSize, label.Layout().FontSize);
    }

    /// <summary>
    /// At size 30 a line holds 20 characters, so four words (19) fit and the text takes three
    /// lines. A limit of two needs five words, 24 characters, on the first line: 24 * 12.5 = 300 at
    /// size 25, but 312 at size 26. A limit of 0 means no limit, and three lines, 90 high, already
    /// fit in 200.
    /// </summary>
    [Theory]
    [InlineData(2, 25, "aaaa bbbb cccc dddd eeee\nffff gggg hhhh iiii")]
    [InlineData(0, 30, "aaaa bbbb cccc dddd\neeee ffff gggg hhhh\niiii")]
    public void ShrinkingStepsTheSizeDownUntilTheTextFitsTheLineLimit(int maxLines, int fontSize, string processed)
    {
        using var ui = new UiFixture();
        var label = ui.Add<UiLabel>("Label");
        label.FontSize = 30;
        label.Overflow = UiOverflow.ShrinkContent;
        label.MaxLineCount = maxLines;
        label.SetDimensions(300, 200);

        label.Text = "aaaa bbbb cccc dddd eeee ffff gggg hhhh iiii";

        Assert.Equal(fontSize, label.Layout().FontSize);
        Assert.Equal(processed, label.ProcessedText);
    }

    [Fact]
    public void ALabelLaysOutAgainWhenItsSizeOrFontSizeChangesAndNotOtherwise()
    {
        using var ui = new UiFixture();
        var label = ui.Add<UiLabel>("Label");
        label.FontSize = 20;
        label.Overflow = UiOverflow.ShrinkContent;
        label.SetDimensions(100, 40);
        label.Text = "aaaa bbbb ccccc";
        var first = label.Layout();
        ui.Frames(2);

        // Reference equality shows that the layout is cached across frames, not merely recomputed
        // to equal values.
        Assert.Same(first, label.Layout());
        label.SetDimensions(200, 40);
        Assert.Equal(20, label.Layout().FontSize);
        label.FontSize = 10;
        Assert.Equal(10, label.Layout().FontSize);
        var kept = label.Layout();
        // Marking the label drops the cached layout even though no property has changed since it
        // was made.
        label.MarkAsChanged();
        Assert.NotSame(kept, label.Layout());
    }

    [Fact]
    public void PrintedSizeIsRightAsSoonAsTheTextIsSet()
    {
        using var ui = new UiFixture();
        var label = ui.Add<UiLabel>("Label");
        label.FontSize = 30;
        label.SpacingY = 6;
        label.Overflow = UiOverflow.ResizeHeight;
        label.SetDimensions(150, 30);

        // Size 30 gives 15 per character, so each ten-character half fills 150 exactly and the two
        // lines measure 30 + 6 + 30 = 66. No frame runs before the read, so the getter must bring
        // the layout up to date itself.
        label.Text = "ten chars! ten chars!";

        Assert.Equal(new System.Numerics.Vector2(150, 66), label.PrintedSize);
    }

    [Fact]
    public void AClampedSingleLineEndsWithAnEllipsis()
    {
        using var ui = new UiFixture();
        var label = ui.Add<UiLabel>("Label");
        label.FontSize = 20;
        label.Overflow = UiOverflow.ClampContent;
        label.SetDimensions(100, 20);
        label.Text = "Longname Football Club";

        // One line of ten characters fits. The text is cut back to the whole word and the ellipsis
        // takes the place of the space, nine characters in all.
        Assert.Equal("Longname\u2026", label.ProcessedText);
    }

    [Fact]
    public void UpperCaseKeepsTheTags()
    {
        using var ui = new UiFixture();
        var label = ui.Add<UiLabel>("Label");
        label.Overflow = UiOverflow.ResizeFreely;
        label.Modifier = UiTextModifier.ToUppercase;
        label.Text = "[ff0000]win[-] now";

        Assert.Equal("WIN NOW", label.ProcessedText);
    }

    [Fact]
    public void TheDrawListHoldsOneRunPerColourInTheLabelsFinalAlpha()
    {
        using var ui = new UiFixture();
        var label = ui.Add<UiLabel>("Label");
        label.Overflow = UiOverflow.ResizeFreely;
        label.FontSize = 20;
        label.Color = new Color(1, 1, 1, 0.5f);
        label.Text = "a [EAED08]12:00[-] b";
        ui.Frame();

        var runs = ui.Root.LastDrawList.Where(c => c.Kind == UiDrawKind.Text).ToArray();

        // Spaces stay with the run they belong to, so the first run is two characters, 20 units
        // wide at size 20, which is where the second run must start. The label's alpha applies to
        // the tagged run as well.
        Assert.Equal(["a ", "12:00", " b"], runs.Select(r => r.Text));
        Assert.Equal(0xEA / 255f, runs[1].Colour.X, 0.001f);
        Assert.All(runs, r => Assert.Equal(0.5f, r.Colour.W, 0.001f));
        Assert.Equal(runs[0].Bounds.X + 20f, runs[1].Bounds.X, 0.01f);
    }

    [Fact]
    public void TheLocaliseComponentShowsTheProvidersTextAtStartAndOnTheBroadcast()
    {
        using var ui = new UiFixture();
        var language = "en";
        // The lambda captures the variable, not its value, so changing language later alters what
        // the provider returns at the next broadcast.
        UiLocalization.Provider = key => $"{key}@{language}";
        var label = ui.Add<UiLabel>("Title");
        var localize = label.SceneObject.AddComponent<UiLocalize>();
        localize.Key = "menu_title";
        ui.Frame();
        Assert.Equal("menu_title@en", label.Text);

        language = "de";
        UiRoot.Broadcast(UiMessages.Localize);

        Assert.Equal("menu_title@de", label.Text);
    }

    [Fact]
    public void ALocaliseBroadcastFromACreationHookSkipsChildrenNotCreatedYet()
    {
        using var ui = new UiFixture();
        var page = ui.Add<UiColorRect>("Page");
        // The page is inactive while its parts are added, which holds creation back until
        // SetActive(true). The parent's hook then broadcasts while Row is already its child but
        // has not been created, and the broadcast must pass it over.
        page.SceneObject.SetActive(false);
        page.SceneObject.AddComponent<LocaliseOnCreate>();
        var row = ui.Add<LocaliseRecorder>("Row", page.SceneObject);

        page.SceneObject.SetActive(true);
        Assert.Equal(0, row.Calls);
        UiRoot.Broadcast("OnLocalize");
        Assert.Equal(1, row.Calls);
    }

    private sealed class LocaliseOnCreate : Behaviour
    {
        protected override void OnCreate() => UiRoot.Broadcast("OnLocalize");
    }

    private sealed class LocaliseRecorder : Behaviour, IUiLocalizeHandler
    {
        public int Calls { get; private set; }

        public void OnLocalize() => Calls++;
    }
}
