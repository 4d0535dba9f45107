using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Builds a root's draw list: panels by depth, widgets by depth within their panel, ties in hierarchy
/// order; each widget clipped by every clipping panel above it and by the camera's picture.
/// </summary>
internal static class UiDrawPass
{
    public static void Draw(UiRoot root, IRenderer renderer)
    {
        var commands = Build(root);
        root.LastDrawList = commands;
        var system = UiSystem.Current;
        system.DrawSink.Draw(commands, renderer);
    }

    public static List<UiDrawCommand> Build(UiRoot root)
    {
        var panels = new List<PanelEntry>();
        var order = 0;
        var rootPanel = new PanelEntry(root.Panel, root.PictureRect, order++);
        panels.Add(rootPanel);
        Walk(root.Transform, rootPanel, root, panels, ref order, true);

        var commands = new List<UiDrawCommand>();
        foreach (var panel in panels.OrderBy(p => p.Panel.Depth).ThenBy(p => p.Order))
        {
            foreach (var (widget, _) in panel.Widgets.OrderBy(w => w.Widget.Depth).ThenBy(w => w.Order))
            {
                var alpha = widget.FinalAlpha;
                if (alpha <= 0.001f || widget.Width <= 0 || widget.Height <= 0 || widget.RemovedFromPanel)
                {
                    continue;
                }

                widget.Fill(new UiGeometry(commands, widget, root, panel.Clip, panel.Panel.Depth, Math.Clamp(alpha, 0f, 1f)));
            }
        }

        return commands;
    }

    private static void Walk(Transform node, PanelEntry panel, UiRoot root, List<PanelEntry> panels, ref int order, bool isRoot)
    {
        var current = panel;
        if (!isRoot && node.SceneObject.GetComponent<UiPanel>() is { } own && own.Enabled)
        {
            current = new PanelEntry(own, own.IsClipping ? Intersect(panel.Clip, ClipOf(own, root)) : panel.Clip, order++);
            panels.Add(current);
        }

        foreach (var widget in node.SceneObject.GetComponents<UiWidget>())
        {
            if (widget.Enabled)
            {
                current.Widgets.Add((widget, order++));
            }
        }

        foreach (var child in node.Cast<Transform>().ToArray())
        {
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<UiRoot>() is null)
            {
                Walk(child, current, root, panels, ref order, false);
            }
        }
    }

    private static Rect ClipOf(UiPanel panel, UiRoot root)
    {
        var corners = panel.WorldCorners.Select(c =>
        {
            var local = root.Transform.InverseTransformPoint(c);
            return root.RootToScreen(new System.Numerics.Vector2(local.X, local.Y));
        }).ToArray();
        return Rect.MinMaxRect(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var xMin = MathF.Max(a.XMin, b.XMin);
        var yMin = MathF.Max(a.YMin, b.YMin);
        var xMax = MathF.Max(xMin, MathF.Min(a.XMax, b.XMax));
        var yMax = MathF.Max(yMin, MathF.Min(a.YMax, b.YMax));
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    private sealed class PanelEntry(UiPanel panel, Rect clip, int order)
    {
        public UiPanel Panel { get; } = panel;

        public Rect Clip { get; } = clip;

        public int Order { get; } = order;

        public List<(UiWidget Widget, int Order)> Widgets { get; } = [];
    }
}
