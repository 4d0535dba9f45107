namespace Larkspire.Ui;

/// <summary>Measures one line of text, in the units of the size given.</summary>
public interface IUiTextMetrics
{
    float Measure(UiFont font, string text, float size);
}
