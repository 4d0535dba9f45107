using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>Measures with the renderer's real font, loaded once per file at a reference size and scaled.</summary>
public sealed class RendererTextMetrics(IRenderer renderer) : IUiTextMetrics
{
    private const int ReferenceSize = 64;

    private readonly Dictionary<string, RenderFont> fonts = [];

    public float Measure(UiFont font, string text, float size)
    {
        if (text.Length == 0 || size <= 0f)
        {
            return 0f;
        }

        if (!fonts.TryGetValue(font.Path, out var loaded))
        {
            loaded = renderer.LoadFont(font.Path, ReferenceSize);
            fonts[font.Path] = loaded;
        }

        return renderer.MeasureText(loaded, text, ReferenceSize).X * size / ReferenceSize;
    }
}
