namespace Larkspire.Ui;

/// <summary>
/// Measures with the engine's font at the pixel size the text shows at, the same glyphs the draw sink
/// places, so wrapped lines fit what is drawn.
/// </summary>
public sealed class FontTextMetrics(UiFontCache fonts) : IUiTextMetrics
{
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
        return fonts.For(font).MeasureWidth(text, pixels) * unitsPerPixel;
    }
}
