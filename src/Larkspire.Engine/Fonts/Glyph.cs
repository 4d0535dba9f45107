namespace Larkspire.Engine;

/// <summary>
/// One glyph at one pixel size: how far the pen advances, the glyph's box relative to the pen on the
/// baseline (pixels, y up), and where it sits in the atlas (UVs from the bottom-left).
/// </summary>
public readonly record struct Glyph(int Codepoint, float Advance, Rect Rect, Rect Uv, Texture2D Atlas);
