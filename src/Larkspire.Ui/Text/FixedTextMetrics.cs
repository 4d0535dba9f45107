namespace Larkspire.Ui;

/// <summary>Every glyph advances half the font size: layouts in tests are exact.</summary>
public sealed class FixedTextMetrics : IUiTextMetrics
{
    public const float AdvanceFactor = 0.5f;

    public float Measure(UiFont font, string text, float size) => text.Length * size * AdvanceFactor;
}
