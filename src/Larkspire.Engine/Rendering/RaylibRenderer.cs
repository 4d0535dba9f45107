/*
 * Owns the window's frame, its text and its screenshots. BeginFrame opens a frame and EndFrame
 * closes it, with drawing in between; screenshots asked for meanwhile wait in a list until
 * EndFrame writes them. Fonts that load are remembered so that Dispose can free them, and text
 * falls back to raylib's default font when one did not load. Dispose also sets the flag that makes
 * later texture, target and pixel calls return early.
 */
using System.Numerics;
using Raylib_cs;

namespace Larkspire.Engine;

/// <summary>Draws into the raylib window; converts our bottom-left, y-up positions to raylib's top-left ones.</summary>
internal sealed partial class RaylibRenderer : IRenderer
{
    /// <summary>
    /// Measuring and drawing share this spacing; if they differed, measured widths would not match
    /// the text on screen.
    /// </summary>
    private const float GlyphSpacing = 1f;

    // Latin with its extensions, typographic punctuation, the euro sign and the arrows the game shows.
    private static readonly int[] Codepoints =
    [
        .. Enumerable.Range(32, 95),
        .. Enumerable.Range(0xA0, 0x180 - 0xA0),
        .. Enumerable.Range(0x2190, 4),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC,
    ];

    private readonly List<Raylib_cs.Font> loadedFonts = [];
    private readonly List<string> captures = [];
    private bool disposed;

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public void BeginFrame()
    {
        meshes.FreeOrphans();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
    }

    public void Clear(Vector4 colour) => Raylib.ClearBackground(RaylibConvert.ToColor(colour));

    public RenderFont LoadFont(string path, int baseSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(baseSize);
        var name = Path.GetFileNameWithoutExtension(path);
        if (!File.Exists(path))
        {
            // Failure is logged, not thrown: the caller still gets a usable font under the
            // requested name and size. The default font is not added to loadedFonts, because
            // raylib owns it.
            Log.Error($"Font file not found: {path}");
            return new RenderFont(name, baseSize, Raylib.GetFontDefault());
        }

        var font = Raylib.LoadFontEx(path, baseSize, Codepoints, Codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            Log.Error($"Font file could not be read: {path}");
            return new RenderFont(name, baseSize, Raylib.GetFontDefault());
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        loadedFonts.Add(font);
        return new RenderFont(name, baseSize, font);
    }

    public Vector2 MeasureText(RenderFont font, string text, float fontSize) =>
        Raylib.MeasureTextEx(NativeOf(font), text, fontSize, GlyphSpacing);

    public void DrawText(RenderFont font, string text, Vector2 position, float fontSize, Vector4 colour)
    {
        // The position marks the bottom of the text line while raylib wants its top. With a height
        // of 720, y 100 and size 20, top is 600.
        var top = Height - position.Y - fontSize;
        Raylib.DrawTextEx(NativeOf(font), text, new Vector2(position.X, top), fontSize, GlyphSpacing, RaylibConvert.ToColor(colour));
    }

    /// <summary>
    /// Only queues the path. The image is written when EndFrame runs, so it includes whatever is
    /// drawn after this call in the same frame.
    /// </summary>
    public void CaptureFrame(string path) => captures.Add(path);

    public bool HasPendingCapture => captures.Count > 0;

    public void EndFrame()
    {
        if (captures.Count > 0)
        {
            // Read the back buffer before it is swapped away, after the pending draws reached it.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            // One screen read serves all queued paths. A failed export is logged and not retried,
            // since the list is cleared either way.
            foreach (var path in captures)
            {
                if (!Raylib.ExportImage(image, path))
                {
                    Log.Error($"The frame could not be saved to {path}");
                }
            }

            Raylib.UnloadImage(image);
            captures.Clear();
        }

        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        // Set first, so a second call returns before freeing native resources twice.
        disposed = true;
        ReleaseMeshes();
        gpu.Dispose();
        foreach (var font in loadedFonts)
        {
            Raylib.UnloadFont(font);
        }

        loadedFonts.Clear();
    }

    /// <summary>
    /// Native is an untyped object that may be null, so anything but a raylib font resolves to the
    /// default one.
    /// </summary>
    private static Raylib_cs.Font NativeOf(RenderFont font) => font.Native is Raylib_cs.Font native ? native : Raylib.GetFontDefault();
}
