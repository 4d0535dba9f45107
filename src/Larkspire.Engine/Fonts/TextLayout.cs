/*
 * Turns text into vertices, UVs and triangle indices, four vertices and six indices per drawn
 * glyph. Build measures each line first, because alignment needs the widest line and the anchor
 * needs the block's size, then walks the runes again and adds their quads. Positions stay in font
 * pixels with y up until AddQuad applies the scale. The UVs hold only until the font redraws that
 * atlas.
 */
using System.Numerics;

namespace Larkspire.Engine;

/// <summary>Lays a text out in glyph quads: lines aligned in their block, the block placed by its anchor.</summary>
internal sealed class TextLayout
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> triangles = [];

    /// <summary>
    /// Each read copies the list into a new array, so keep the result instead of reading it in a
    /// loop.
    /// </summary>
    public Vector3[] Vertices => vertices.ToArray();

    public Vector2[] Uvs => uvs.ToArray();

    public int[] Triangles => triangles.ToArray();

    public static TextLayout Build(Font font, string text, int size, FontStyle style, float lineSpacing, float tabSize, TextAlignment alignment, TextAnchor anchor, float scale)
    {
        var layout = new TextLayout();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var metrics = font.GetLineMetrics(size, style);
        var lineHeight = metrics.LineHeight * lineSpacing;
        var tab = font.GetGlyph(' ', size, style).Advance * tabSize;
        // Measuring also draws missing glyphs, so the atlas is complete before the quads below
        // copy UVs from it.
        var widths = lines.Select(line => Advance(font, line, size, style, tab)).ToArray();
        // Split gives at least one line even for empty text, so Max has a value.
        var blockWidth = widths.Max();
        var blockHeight = lines.Length * lineHeight;
        var offset = AnchorOffset(anchor, blockWidth, blockHeight);
        for (var i = 0; i < lines.Length; i++)
        {
            var x = alignment switch
            {
                TextAlignment.Center => (blockWidth - widths[i]) / 2f,
                TextAlignment.Right => blockWidth - widths[i],
                _ => 0f,
            };
            var baseline = -(metrics.Ascent + i * lineHeight);
            foreach (var rune in lines[i].EnumerateRunes())
            {
                if (rune.Value == '\t')
                {
                    x += tab;
                    continue;
                }

                var glyph = font.GetGlyph(rune.Value, size, style);
                if (glyph.Rect.Width > 0f && glyph.Rect.Height > 0f)
                {
                    layout.AddQuad(new Vector2(x, baseline) + offset, glyph, scale);
                }

                x += glyph.Advance;
            }
        }

        return layout;
    }

    /// <summary>
    /// Must advance as Build's loop does, or centred and right-aligned lines shift.
    /// </summary>
    private static float Advance(Font font, string line, int size, FontStyle style, float tab)
    {
        var width = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            width += rune.Value == '\t' ? tab : font.GetGlyph(rune.Value, size, style).Advance;
        }

        return width;
    }

    private static Vector2 AnchorOffset(TextAnchor anchor, float width, float height)
    {
        // Anchor 5 gives column 2, row 1: a 100 by 40 block moves by (-100, 20).
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        return new Vector2(-width * column / 2f, height * row / 2f);
    }

    // Bottom-left, top-left, top-right, bottom-right: clockwise as seen from −z, so the quad faces the camera.
    private void AddQuad(Vector2 pen, Glyph glyph, float scale)
    {
        // Taken before the vertices are added, so a second quad indexes 4, 5, 6 and 4, 6, 7.
        var first = vertices.Count;
        var min = (pen + glyph.Rect.Min) * scale;
        var max = (pen + glyph.Rect.Max) * scale;
        vertices.Add(new Vector3(min.X, min.Y, 0f));
        vertices.Add(new Vector3(min.X, max.Y, 0f));
        vertices.Add(new Vector3(max.X, max.Y, 0f));
        vertices.Add(new Vector3(max.X, min.Y, 0f));
        uvs.Add(glyph.Uv.Min);
        uvs.Add(new Vector2(glyph.Uv.XMin, glyph.Uv.YMax));
        uvs.Add(glyph.Uv.Max);
        uvs.Add(new Vector2(glyph.Uv.XMax, glyph.Uv.YMin));
        triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }
}
