/*
 * Checks fonts at two levels. Through a headless engine, Font gives fixed metrics worked out from
 * the size alone, and the tests watch its warnings and atlas rebuilds. TrueTypeGlyphSource and
 * TrueTypeFace are used without an engine and read real outlines and codepoints from the file.
 * Both levels use the one font file that FindFont locates.
 */
namespace Larkspire.Engine.Tests.Fonts;

public sealed class FontTests
{
    /// <summary>
    /// The search runs when the type is initialised, so a missing font file fails the tests that
    /// use this field with a type initialisation error that wraps the FileNotFoundException.
    /// </summary>
    internal static readonly string FontPath = FindFont();

    [Theory]
    [InlineData(10)]
    [InlineData(32)]
    public void Headless_fonts_have_fixed_metrics(int size)
    {
        using var driver = new HeadlessEngine();
        var font = Font.Load(FontPath);

        var glyph = font.GetGlyph('W', size);
        var metrics = font.GetLineMetrics(size);

        // The letter's shape plays no part: at size 10 the advance is 5 and the line metrics are
        // 12, 8 and 2.
        Assert.Equal(0.5f * size, glyph.Advance);
        Assert.Equal(new FontLineMetrics(1.2f * size, 0.8f * size, 0.2f * size), metrics);
        // Five letters of half the size each make 2.5 times the size, 80 at size 32.
        Assert.Equal(2.5f * size, font.MeasureWidth("Hello", size));
    }

    [Fact]
    public void Line_breaks_and_tabs_of_a_text_need_no_glyph_and_raise_no_warning()
    {
        using var driver = Support.TestEngine.Create();
        var log = Support.TestEngine.CollectLog(driver);
        var text = new SceneObject("Card").AddComponent<TextMesh>();
        text.Font = Font.Load(FontPath);

        // The text covers a bare line feed, a tab and a carriage return with line feed. None of
        // them may be looked up as a glyph.
        text.Text = "AB\n\tCD\r\nE";

        Assert.DoesNotContain(log, entry => entry.Message.Contains("has no glyph", StringComparison.Ordinal));
        Assert.True(text.Bounds.Size.Y > 0f);
    }

    [Fact]
    public void TrueType_glyphs_have_their_own_widths_and_sit_on_the_baseline()
    {
        var bytes = File.ReadAllBytes(FontPath);
        var source = new TrueTypeGlyphSource(bytes, TrueTypeFace.TryRead(bytes)!);
        // The atlas starts at one pixel, so a larger size afterwards shows that Rasterise resized
        // it.
        var atlas = new Texture2D(1, 1);

        var glyphs = source.Rasterise(32, ['i', 'W', 'g', '?'], atlas);
        var metrics = source.LineMetrics(32);

        Assert.True(glyphs['W'].Advance > glyphs['i'].Advance);
        Assert.True(glyphs['g'].Rect.YMin < 0f, "a descender reaches below the baseline");
        // Capitals stand on the baseline at 0 and stay under the ascent, with one pixel of slack
        // at either end.
        Assert.True(glyphs['W'].Rect.YMin >= -1f && glyphs['W'].Rect.YMax <= metrics.Ascent + 1f);
        // Descent is a positive distance here, so the two add up to the requested 32 pixels.
        Assert.Equal(32f, metrics.Ascent + metrics.Descent, 2);
        Assert.True(atlas.Width > 1 && atlas.Height > 1);
        Assert.InRange(glyphs['W'].Uv.YMin, 0f, 1f);
    }

    [Fact]
    public void The_face_knows_which_codepoints_it_maps()
    {
        var face = TrueTypeFace.TryRead(File.ReadAllBytes(FontPath))!;

        Assert.True(face.Maps('A'));
        // U+0161 is a Latin letter with a caron, and U+4E00 is a Chinese character that this font
        // does not map.
        Assert.True(face.Maps(0x0161));
        Assert.False(face.Maps(0x4E00));
        // Bytes that are no font give null, not an exception, so callers have to test the result.
        Assert.Null(TrueTypeFace.TryRead([1, 2, 3]));
    }

    [Fact]
    public void A_codepoint_the_font_lacks_gets_the_fallback_glyph_and_one_warning()
    {
        using var driver = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var warnings = new List<string>();
        driver.Engine.Logger.MessageReceived += (message, _, _) => warnings.Add(message);
        var font = Font.Load(FontPath);

        var glyph = font.GetGlyph(0x4E00, 16);
        // The same lookup is made twice to show that the warning comes once per missing codepoint,
        // not once per call.
        font.GetGlyph(0x4E00, 16);

        // The fallback glyph keeps the codepoint asked for, and its advance is the usual half of
        // the size, 8 at 16.
        Assert.Equal(0x4E00, glyph.Codepoint);
        Assert.Equal(8f, glyph.Advance);
        Assert.Single(warnings, w => w.Contains("U+4E00"));
    }

    [Fact]
    public void Requesting_new_characters_redraws_the_atlas_and_says_so()
    {
        using var driver = new HeadlessEngine();
        var font = Font.Load(FontPath);
        var rebuilt = 0;
        font.TextureRebuilt += _ => rebuilt++;

        font.RequestCharacters("abc", 20);
        // These letters need no redraw of the atlas, so no event is raised. The Cyrillic letter
        // requested next is not in it yet and forces one.
        Assert.Equal(0, rebuilt);
        font.RequestCharacters("\u0416", 20);

        Assert.Equal(1, rebuilt);
        // After a rebuild, a glyph has to point at the current atlas, or text would be drawn from
        // an outdated texture.
        Assert.Same(font.GetAtlas(20), font.GetGlyph(0x0416, 20).Atlas);
    }

    private static string FindFont()
    {
        // Climbs from the build output folder towards the root and takes the first match. Parent
        // is null at the root, which ends the loop.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "assets", "fonts", "DejaVuSans.ttf");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException("assets/fonts/DejaVuSans.ttf was not found above the test folder.");
    }
}
