using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>A plain rectangle in the widget's colour, drawn without an atlas.</summary>
public sealed class UiColorRect : UiWidget
{
    protected internal override void Fill(UiGeometry geometry)
    {
        geometry.AddQuad(LocalRect, Tint);
    }
}
