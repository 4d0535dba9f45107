using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>A plain rectangle in the widget's colour, drawn without an atlas.</summary>
public sealed class UiColorRect : UiWidget
{
    protected internal override void Fill(UiGeometry geometry)
    {
        var corners = LocalCorners;
        geometry.AddQuad(new Rect(corners[0].X, corners[0].Y, Width, Height), Tint);
    }
}
