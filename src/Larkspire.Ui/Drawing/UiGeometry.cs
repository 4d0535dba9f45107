using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>Collects a widget's draw commands: it takes rectangles in the widget's local space and records them in window pixels.</summary>
public sealed class UiGeometry
{
    private List<UiDrawCommand> commands = [];
    private UiWidget? widget;
    private Matrix4x4 toScreen;
    private Rect clip;
    private Rect softClip;
    private Vector2 softness;
    private int panelDepth;
    private float alpha;

    internal UiGeometry()
    {
    }

    /// <summary>The widget's final alpha, already multiplied into every colour given here.</summary>
    public float Alpha => alpha;

    private UiWidget Widget => widget ?? throw new InvalidOperationException("No widget is being drawn.");

    /// <summary>A quad over a local rectangle (x, y of its bottom-left), coloured or from an atlas region.</summary>
    public void AddQuad(Rect local, Color color, UiAtlas? atlas = null, Rect? uv = null) =>
        AddQuad(local, color, uv ?? new Rect(0, 0, 1, 1), atlas, null, null);

    /// <summary>
    /// Four local points (a triangle repeats one) with the atlas point of each, normalised from the atlas's top-left:
    /// a piece of a cut sprite.
    /// </summary>
    public void AddPolygon(UiQuad local, UiQuad uv, Color color, UiAtlas? atlas = null)
    {
        var corners = local.Transformed(toScreen);
        var bounds = corners.Bounds;
        if (!bounds.Overlaps(clip))
        {
            return;
        }

        commands.Add(new UiDrawCommand(UiDrawKind.Quad, Widget.Name, panelDepth, Widget.Depth, clip, bounds, WithAlpha(color))
        {
            Atlas = atlas,
            // For a rectangle this is the region the corners came from, mirrored regions keeping their signs.
            Uv = new Rect(uv.B.X, uv.B.Y, uv.C.X - uv.B.X, uv.A.Y - uv.B.Y),
            Corners = corners,
            UvCorners = uv,
            SoftClip = softClip,
            Softness = softness,
        });
    }

    /// <summary>A quad over a local rectangle showing a region of an engine texture, optionally with its own material.</summary>
    public void AddTexturedQuad(Rect local, Color color, Texture texture, Rect uv, Material? material = null) =>
        AddQuad(local, color, uv, null, texture, material);

    /// <summary>One line of text whose box has its bottom-left corner at the local point.</summary>
    public void AddText(Vector2 bottomLeft, string text, UiFont font, float size, float width, Color color)
    {
        if (text.Length == 0)
        {
            return;
        }

        var bounds = ToScreen(new Rect(bottomLeft.X, bottomLeft.Y, width, size));
        if (!bounds.Overlaps(clip))
        {
            return;
        }

        commands.Add(new UiDrawCommand(UiDrawKind.Text, Widget.Name, panelDepth, Widget.Depth, clip, bounds, WithAlpha(color))
        {
            Text = text,
            Font = font,
            FontSize = bounds.Height,
            SoftClip = softClip,
            Softness = softness,
        });
    }

    internal void Begin(List<UiDrawCommand> target)
    {
        commands = target;
        commands.Clear();
    }

    /// <summary>Points the geometry at the next widget: its transform into window pixels, its clip and its alpha.</summary>
    internal void Set(UiWidget next, Matrix4x4 localToScreen, Rect nextClip, Rect nextSoftClip, Vector2 nextSoftness, int nextPanelDepth, float nextAlpha)
    {
        widget = next;
        toScreen = localToScreen;
        clip = nextClip;
        softClip = nextSoftClip;
        softness = nextSoftness;
        panelDepth = nextPanelDepth;
        alpha = nextAlpha;
    }

    /// <summary>The screen box of a local rectangle under the current widget's transform.</summary>
    internal Rect ToScreen(Rect local) => Box(local, toScreen);

    /// <summary>The axis-aligned box around a local rectangle carried by a matrix, turned or not.</summary>
    internal static Rect Box(Rect local, Matrix4x4 transform) => UiQuad.Of(local).Transformed(transform).Bounds;

    private void AddQuad(Rect local, Color color, Rect uv, UiAtlas? atlas, Texture? texture, Material? material)
    {
        if (local.Width <= 0f || local.Height <= 0f)
        {
            return;
        }

        var corners = UiQuad.Of(local).Transformed(toScreen);
        var bounds = corners.Bounds;
        if (!bounds.Overlaps(clip))
        {
            return;
        }

        commands.Add(new UiDrawCommand(UiDrawKind.Quad, Widget.Name, panelDepth, Widget.Depth, clip, bounds, WithAlpha(color))
        {
            Atlas = atlas,
            Texture = texture,
            Material = material,
            Uv = uv,
            Corners = corners,
            UvCorners = UiQuad.OfRegionFromTop(uv),
            SoftClip = softClip,
            Softness = softness,
        });
    }

    private Vector4 WithAlpha(Color color) =>
        new(Math.Clamp(color.R, 0f, 1f), Math.Clamp(color.G, 0f, 1f), Math.Clamp(color.B, 0f, 1f), Math.Clamp(color.A, 0f, 1f) * alpha);
}
