using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// One thing to draw, in window pixels from the bottom-left (y up). <see cref="Uv"/> is the atlas region,
/// normalised, measured from the atlas's top-left. <see cref="Clip"/> is the scissor rectangle.
/// </summary>
public sealed record UiDrawCommand(
    UiDrawKind Kind,
    string ObjectName,
    int PanelDepth,
    int WidgetDepth,
    Rect Clip,
    Rect Bounds,
    Vector4 Colour)
{
    public UiAtlas? Atlas { get; init; }

    public Rect Uv { get; init; } = new(0, 0, 1, 1);

    public string Text { get; init; } = string.Empty;

    public UiFont? Font { get; init; }

    /// <summary>The text's size in window pixels.</summary>
    public float FontSize { get; init; }
}
