namespace Larkspire.Engine;

/// <summary>
/// Fixed metrics for headless runs, so layout is the same on every machine: every glyph advances half the
/// size, a line is 1.2 × size with ascent 0.8 and descent 0.2. The atlas is one white pixel. With a face, the
/// codepoints it lacks are still missing, so fallbacks and their warnings match a window.
/// </summary>
internal sealed class FixedGlyphSource(TrueTypeFace? face = null) : IGlyphSource
{
    public const float AdvanceFactor = 0.5f;
    public const float LineHeightFactor = 1.2f;
    public const float AscentFactor = 0.8f;
    public const float DescentFactor = 0.2f;

    public FontLineMetrics LineMetrics(int size) => new(LineHeightFactor * size, AscentFactor * size, DescentFactor * size);

    public bool HasGlyph(int codepoint) => face?.Maps(codepoint) ?? true;

    public Dictionary<int, Glyph> Rasterise(int size, IReadOnlyCollection<int> codepoints, Texture2D atlas)
    {
        var white = new PixelImage(1, 1);
        white.SetPixel(0, 0, new Color32(255, 255, 255, 255));
        atlas.ReplaceImage(white);
        var box = new Rect(0f, -DescentFactor * size, AdvanceFactor * size, size);
        return codepoints.ToDictionary(c => c, c => new Glyph(c, AdvanceFactor * size, box, new Rect(0f, 0f, 1f, 1f), atlas));
    }
}
