using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Builds a root's draw list: panels by depth, widgets by depth within their panel, ties in hierarchy
/// order; each widget clipped by every clipping panel above it and by the camera's picture, and left out
/// when it lies wholly outside its clip. Where soft panels nest, the innermost fades and the outer ones cut
/// hard. One pass per root keeps its buffers from frame to frame, so an unchanged screen allocates nothing.
/// </summary>
internal sealed class UiDrawPass
{
    private readonly List<PanelEntry> panels = [];
    private readonly List<PanelEntry> sorted = [];
    private readonly List<UiWidget> widgetsOfNode = [];
    private readonly UiGeometry geometry = new();
    private List<UiDrawCommand> commands = [];
    private List<UiDrawCommand> previous = [];
    private int panelsUsed;
    private int order;

    public static void Draw(UiRoot root, IRenderer renderer)
    {
        var list = root.DrawPass.Build(root);
        root.LastDrawList = list;
        UiSystem.Current.DrawSink.Draw(list, renderer);
    }

    public List<UiDrawCommand> Build(UiRoot root)
    {
        // The list handed out last frame stays readable while this one is filled.
        (commands, previous) = (previous, commands);
        geometry.Begin(commands);
        Visit(root, fill: true);
        return commands;
    }

    /// <summary>Raises the draw notification of each widget the next draw will draw, drawing nothing.</summary>
    public void NotifyRender(UiRoot root) => Visit(root, fill: false);

    private void Visit(UiRoot root, bool fill)
    {
        panelsUsed = 0;
        order = 0;
        var rootPanel = NextPanel(root.Panel, root.PictureRect, default, Vector2.Zero);
        Walk(root.Transform, rootPanel, root, true);

        sorted.Clear();
        for (var i = 0; i < panelsUsed; i++)
        {
            sorted.Add(panels[i]);
        }

        sorted.Sort(static (a, b) => a.Panel.Depth != b.Panel.Depth ? a.Panel.Depth.CompareTo(b.Panel.Depth) : a.Order.CompareTo(b.Order));
        var rootToScreen = RootToScreen(root);
        var drawOrder = 0;
        foreach (var panel in sorted)
        {
            panel.Widgets.Sort(static (a, b) => a.Widget.Depth != b.Widget.Depth ? a.Widget.Depth.CompareTo(b.Widget.Depth) : a.Order.CompareTo(b.Order));
            foreach (var (widget, _) in panel.Widgets)
            {
                if (fill)
                {
                    widget.DrawOrder = drawOrder++;
                }

                var alpha = widget.FinalAlpha;
                if (alpha <= 0.001f || widget.Width <= 0 || widget.Height <= 0 || widget.RemovedFromPanel)
                {
                    continue;
                }

                geometry.Set(widget, widget.Transform.LocalToWorldMatrix * rootToScreen, panel.Clip, panel.SoftClip, panel.Softness, panel.Panel.Depth, Math.Clamp(alpha, 0f, 1f));
                if (!geometry.ToScreen(widget.LocalRect).Overlaps(panel.Clip))
                {
                    continue;
                }

                if (fill)
                {
                    widget.Fill(geometry);
                }
                else if (widget.OnRender.Count > 0)
                {
                    widget.OnRender.Execute();
                }
            }
        }
    }

    // Root space to window pixels: the root's world-to-local, then its scale and the picture's centre.
    private static Matrix4x4 RootToScreen(UiRoot root)
    {
        var units = root.UnitsPerPicturePixel;
        var centre = root.PictureRect.Center;
        return root.Transform.WorldToLocalMatrix * Matrix4x4.CreateScale(1f / units, 1f / units, 1f) * Matrix4x4.CreateTranslation(centre.X, centre.Y, 0f);
    }

    private void Walk(Transform node, PanelEntry panel, UiRoot root, bool isRoot)
    {
        var current = panel;
        var sceneObject = node.SceneObject;
        if (!isRoot && sceneObject.GetComponent<UiPanel>() is { Enabled: true } own)
        {
            current = own.IsClipping ? Clipped(own, panel, root) : NextPanel(own, panel.Clip, panel.SoftClip, panel.Softness);
        }

        sceneObject.GetComponents(widgetsOfNode);
        foreach (var widget in widgetsOfNode)
        {
            if (widget.Enabled)
            {
                current.Widgets.Add((widget, order++));
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<UiRoot>() is null)
            {
                Walk(child, current, root, false);
            }
        }
    }

    // A soft panel takes over the fade from any soft panel above it, whose region then only cuts.
    private PanelEntry Clipped(UiPanel panel, PanelEntry parent, UiRoot root)
    {
        var region = ClipOf(panel, root);
        var clip = Intersect(parent.Clip, region);
        if (panel.Clipping != UiClipping.SoftClip || panel.ClipSoftness is { X: <= 0f, Y: <= 0f })
        {
            return NextPanel(panel, clip, parent.SoftClip, parent.Softness);
        }

        var toScreen = panel.Transform.LocalToWorldMatrix * RootToScreen(root);
        var softness = new Vector2(
            Vector3.TransformNormal(new Vector3(Math.Max(0f, panel.ClipSoftness.X), 0f, 0f), toScreen).Length(),
            Vector3.TransformNormal(new Vector3(0f, Math.Max(0f, panel.ClipSoftness.Y), 0f), toScreen).Length());
        return NextPanel(panel, clip, region, softness);
    }

    private PanelEntry NextPanel(UiPanel panel, Rect clip, Rect softClip, Vector2 softness)
    {
        if (panelsUsed == panels.Count)
        {
            panels.Add(new PanelEntry());
        }

        var entry = panels[panelsUsed++];
        entry.Reset(panel, clip, softClip, softness, order++);
        return entry;
    }

    private static Rect ClipOf(UiPanel panel, UiRoot root)
    {
        var region = panel.FinalClipRegion;
        var local = new Rect(region.X - (region.Z / 2f), region.Y - (region.W / 2f), region.Z, region.W);
        return UiGeometry.Box(local, panel.Transform.LocalToWorldMatrix * RootToScreen(root));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var xMin = MathF.Max(a.XMin, b.XMin);
        var yMin = MathF.Max(a.YMin, b.YMin);
        var xMax = MathF.Max(xMin, MathF.Min(a.XMax, b.XMax));
        var yMax = MathF.Max(yMin, MathF.Min(a.YMax, b.YMax));
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    private sealed class PanelEntry
    {
        public UiPanel Panel { get; private set; } = null!;

        public Rect Clip { get; private set; }

        public Rect SoftClip { get; private set; }

        public Vector2 Softness { get; private set; }

        public int Order { get; private set; }

        public List<(UiWidget Widget, int Order)> Widgets { get; } = [];

        public void Reset(UiPanel panel, Rect clip, Rect softClip, Vector2 softness, int order)
        {
            Panel = panel;
            Clip = clip;
            SoftClip = softClip;
            Softness = softness;
            Order = order;
            Widgets.Clear();
        }
    }
}
