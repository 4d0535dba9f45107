using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Measures with the renderer's real font rasterised at the pixel size the text shows at, as the draw
/// sink loads it: glyph advances are whole pixels per size and the glyph spacing does not scale.
/// </summary>
public sealed class RendererTextMetrics(IRenderer renderer) : IUiTextMetrics
{
    private readonly Dictionary<(string, int), RenderFont> fonts = [];

    public float Measure(UiFont font, string text, float size)
    {
        if (text.Length == 0 || size <= 0f)
        {
            return 0f;
        }

        var unitsPerPixel = UiRoot.All.FirstOrDefault()?.UnitsPerPicturePixel ?? 1f;
        if (!(unitsPerPixel > 0f))
        {
            unitsPerPixel = 1f;
        }

        var pixels = Math.Max(1, (int)MathF.Round(size / unitsPerPixel));
        var key = (font.Path, pixels);
        if (!fonts.TryGetValue(key, out var loaded))
        {
            loaded = renderer.LoadFont(font.Path, pixels);
            fonts[key] = loaded;
        }

        return renderer.MeasureText(loaded, text, pixels).X * unitsPerPixel;
    }
}
