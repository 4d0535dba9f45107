using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>Collects a widget's draw commands: it takes rectangles in the widget's local space and records them in window pixels.</summary>
public sealed class UiGeometry
{
    private readonly List<UiDrawCommand> commands;
    private readonly UiWidget widget;
    private readonly UiRoot root;
    private readonly Rect clip;
    private readonly int panelDepth;
    private readonly float alpha;

    internal UiGeometry(List<UiDrawCommand> commands, UiWidget widget, UiRoot root, Rect clip, int panelDepth, float alpha)
    {
        this.commands = commands;
        this.widget = widget;
        this.root = root;
        this.clip = clip;
        this.panelDepth = panelDepth;
        this.alpha = alpha;
    }

    /// <summary>The widget's final alpha, already multiplied into every colour given here.</summary>
    public float Alpha => alpha;

    /// <summary>A quad over a local rectangle (x, y of its bottom-left), coloured or from an atlas region.</summary>
    public void AddQuad(Rect local, Color color, UiAtlas? atlas = null, Rect? uv = null) =>
        AddQuad(local, color, uv ?? new Rect(0, 0, 1, 1), atlas, null, null);

    /// <summary>A quad over a local rectangle showing a region of an engine texture, optionally with its own material.</summary>
    public void AddTexturedQuad(Rect local, Color color, Texture texture, Rect uv, Material? material = null) =>
        AddQuad(local, color, uv, null, texture, material);

    private void AddQuad(Rect local, Color color, Rect uv, UiAtlas? atlas, Texture? texture, Material? material)
    {
        if (local.Width <= 0f || local.Height <= 0f)
        {
            return;
        }

        var bounds = ToScreen(local);
        if (!bounds.Overlaps(clip))
        {
            return;
        }

        commands.Add(new UiDrawCommand(UiDrawKind.Quad, widget.Name, panelDepth, widget.Depth, clip, bounds, WithAlpha(color))
        {
            Atlas = atlas,
            Texture = texture,
            Material = material,
            Uv = uv,
        });
    }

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

        commands.Add(new UiDrawCommand(UiDrawKind.Text, widget.Name, panelDepth, widget.Depth, clip, bounds, WithAlpha(color))
        {
            Text = text,
            Font = font,
            FontSize = bounds.Height,
        });
    }

    private Vector4 WithAlpha(Color color) =>
        new(Math.Clamp(color.R, 0f, 1f), Math.Clamp(color.G, 0f, 1f), Math.Clamp(color.B, 0f, 1f), Math.Clamp(color.A, 0f, 1f) * alpha);

    private Rect ToScreen(Rect local)
    {
        var a = ScreenOf(new Vector3(local.X, local.Y, 0f));
        var b = ScreenOf(new Vector3(local.X + local.Width, local.Y + local.Height, 0f));
        return Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    private Vector2 ScreenOf(Vector3 local)
    {
        var world = widget.Transform.TransformPoint(local);
        var rootLocal = root.Transform.InverseTransformPoint(world);
        return root.RootToScreen(new Vector2(rootLocal.X, rootLocal.Y));
    }
}
