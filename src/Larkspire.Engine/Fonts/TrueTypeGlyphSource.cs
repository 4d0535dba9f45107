/*
 * Turns a set of codepoints into glyph records and one atlas picture. Rasterise has raylib draw
 * and pack the glyphs, flips the picture into the bottom-first row order of PixelImage, and
 * converts each glyph's box and atlas rectangle to y-up coordinates. Scale ties the face's font
 * units to pixels for both the glyph boxes and LineMetrics, so text lines and glyphs agree.
 */
using Raylib_cs;

namespace Larkspire.Engine;

/// <summary>
/// One TrueType face rasterised with raylib's CPU font functions (no window needed), all codepoints of a size
/// packed into one atlas. Glyph boxes follow the face's own ascent, as raylib places glyphs from the line top.
/// </summary>
internal sealed unsafe class TrueTypeGlyphSource(byte[] file, TrueTypeFace face) : IGlyphSource
{
    private const int Padding = 2;

    // raylib scales so that ascent minus descent spans the pixel size.
    private float Scale(int size) => size / (float)(face.Ascender - face.Descender);

    /// <summary>
    /// With ascender 800, descender -200, line gap 100 and size 20 the scale is 0.02: line height
    /// 22, ascent 16 and descent 4, which is given as a positive number.
    /// </summary>
    public FontLineMetrics LineMetrics(int size)
    {
        var scale = Scale(size);
        return new FontLineMetrics((face.Ascender - face.Descender + face.LineGap) * scale, face.Ascender * scale, -face.Descender * scale);
    }

    public bool HasGlyph(int codepoint) => face.Maps(codepoint);

    /// <summary>
    /// Replaces the whole atlas picture, so texture coordinates from an earlier call no longer fit
    /// it; pass all the codepoints that must stay drawable. If raylib returns no glyph data, the
    /// result is empty and the atlas is left alone.
    /// </summary>
    public Dictionary<int, Glyph> Rasterise(int size, IReadOnlyCollection<int> codepoints, Texture2D atlas)
    {
        var wanted = codepoints.ToArray();
        var glyphs = new Dictionary<int, Glyph>(wanted.Length);
        GlyphInfo* infos;
        fixed (byte* data = file)
        fixed (int* points = wanted)
        {
            infos = Raylib.LoadFontData(data, file.Length, size, points, wanted.Length, FontType.Default);
        }

        if (infos is null)
        {
            Log.Error($"Glyphs at size {size} could not be drawn.");
            return glyphs;
        }

        Rectangle* rects = null;
        var image = Raylib.GenImageFontAtlas(infos, &rects, wanted.Length, size, Padding, 0);
        try
        {
            // Must come before the copy, which reads four bytes per pixel.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var width = image.Width;
            var height = image.Height;
            atlas.ReplaceImage(FlippedCopy((byte*)image.Data, width, height));
            var ascent = face.Ascender * Scale(size);
            for (var i = 0; i < wanted.Length; i++)
            {
                var info = infos[i];
                var rect = rects[i];
                // OffsetY runs down from the line top, while the box is measured up from the
                // baseline: ascent 16 and offset 4 put the top at 12, and a height of 10 puts the
                // bottom at 2.
                var top = ascent - info.OffsetY;
                var box = new Rect(info.OffsetX, top - rect.Height, rect.Width, rect.Height);
                // The rows were flipped, so v is too: in an atlas 128 high, a rectangle at y 10
                // with height 20 spans v from 1 - 30/128 to 1 - 10/128.
                var uv = Rect.MinMaxRect(rect.X / width, 1f - (rect.Y + rect.Height) / height, (rect.X + rect.Width) / width, 1f - rect.Y / height);
                var advance = info.AdvanceX != 0 ? info.AdvanceX : rect.Width;
                glyphs[info.Value] = new Glyph(info.Value, advance, box, uv, atlas);
            }
        }
        finally
        {
            // The native memory is released even if the copy throws, as PixelImage does for a side
            // above its limit. The loop reads infos and rects, so they can't be freed sooner.
            Raylib.UnloadImage(image);
            Raylib.MemFree(rects);
            Raylib.UnloadFontData(infos, wanted.Length);
        }

        return glyphs;
    }

    private static PixelImage FlippedCopy(byte* topFirst, int width, int height)
    {
        var picture = new PixelImage(width, height);
        var rowBytes = width * PixelImage.BytesPerPixel;
        fixed (byte* target = picture.Pixels)
        {
            for (var row = 0; row < height; row++)
            {
                Buffer.MemoryCopy(topFirst + row * rowBytes, target + (height - 1 - row) * rowBytes, rowBytes, rowBytes);
            }
        }

        return picture;
    }
}
