using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// One thing to draw, in window pixels from the bottom-left (y up). A quad is drawn over its <see cref="Corners"/>
/// (so a turned widget draws turned), <see cref="Bounds"/> being the box around them; <see cref="Uv"/> is the region of
/// the atlas or texture, normalised, measured from the image's top-left, and <see cref="UvCorners"/> the texture point
/// of each corner. <see cref="Clip"/> is the scissor rectangle.
/// A value, so that a root's draw list is rebuilt each frame without allocating.
/// </summary>
public readonly record struct UiDrawCommand(
    UiDrawKind Kind,
    string ObjectName,
    int PanelDepth,
    int WidgetDepth,
    Rect Clip,
    Rect Bounds,
    Vector4 Colour)
{
    public UiAtlas? Atlas { get; init; }

    /// <summary>An engine texture shown instead of an atlas region.</summary>
    public Texture? Texture { get; init; }

    /// <summary>Drawn with this material instead of the UI's own, with <see cref="Texture"/> as its main texture.</summary>
    public Material? Material { get; init; }

    public Rect Uv { get; init; } = new(0, 0, 1, 1);

    /// <summary>A renderer's mesh drawn in the UI, with <see cref="Material"/>; <see cref="Bounds"/> is its screen box.</summary>
    public Mesh? Mesh { get; init; }

    /// <summary>Carries <see cref="Mesh"/> from its own space into window pixels (z kept as it is).</summary>
    public Matrix4x4 Model { get; init; }

    /// <summary>The quad's corners in window pixels.</summary>
    public UiQuad Corners { get; init; }

    /// <summary>The texture point of each corner, normalised, measured from the image's top-left.</summary>
    public UiQuad UvCorners { get; init; }

    public string Text { get; init; } = string.Empty;

    public UiFont? Font { get; init; }

    /// <summary>The text's size in window pixels.</summary>
    public float FontSize { get; init; }

    /// <summary>The region of the innermost soft-clipping panel, in window pixels; alpha fades toward its edges.</summary>
    public Rect SoftClip { get; init; }

    /// <summary>How far inside each edge of <see cref="SoftClip"/> the fade reaches, in window pixels; zero means no fade.</summary>
    public Vector2 Softness { get; init; }

    /// <summary>The soft clip's factor at a point: 0 on the region's edge, 1 beyond the softness; 1 without soft clip.</summary>
    public float SoftAlphaAt(Vector2 point) => UiSoftClip.Alpha(SoftClip, Softness, point);
}
