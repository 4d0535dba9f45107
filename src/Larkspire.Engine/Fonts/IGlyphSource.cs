namespace Larkspire.Engine;

/// <summary>Rasterises one style of a font at a pixel size.</summary>
internal interface IGlyphSource
{
    FontLineMetrics LineMetrics(int size);

    /// <summary>True when the face has a glyph for the codepoint.</summary>
    bool HasGlyph(int codepoint);

    /// <summary>Draws the codepoints into the atlas texture (reusing it) and gives their glyphs.</summary>
    Dictionary<int, Glyph> Rasterise(int size, IReadOnlyCollection<int> codepoints, Texture2D atlas);
}
