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
    private readonly List<Component> componentsOfNode = [];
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
            panel.Widgets.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order));
            foreach (var (widget, drawable, _, _) in panel.Widgets)
            {
                if (drawable is not null)
                {
                    if (fill)
                    {
                        AddDrawable(drawable, panel, root, rootToScreen);
                    }

                    continue;
                }

                if (fill)
                {
                    widget!.DrawOrder = drawOrder++;
                }

                var alpha = widget!.FinalAlpha;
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

    // A renderer under a panel: its mesh in window pixels, faded by the panel, left out when wholly clipped.
    private void AddDrawable(IUiDrawable drawable, PanelEntry panel, UiRoot root, Matrix4x4 rootToScreen)
    {
        var alpha = Math.Clamp(panel.Panel.FinalAlpha, 0f, 1f);
        if (alpha <= 0.001f || drawable is not Behaviour { IsActiveAndEnabled: true } behaviour)
        {
            return;
        }

        if (!drawable.TryGetUiDraw(root.Transform.Right, root.Transform.Up, alpha, out var mesh, out var material, out var model))
        {
            return;
        }

        var toScreen = model * rootToScreen;
        var bounds = ScreenBox(mesh.Bounds, toScreen);
        if (!bounds.Overlaps(panel.Clip))
        {
            return;
        }

        commands.Add(new UiDrawCommand(UiDrawKind.Mesh, behaviour.SceneObject.Name, panel.Panel.Depth, drawable.UiDepth, panel.Clip, bounds, new Vector4(1f, 1f, 1f, alpha))
        {
            Mesh = mesh,
            Material = material,
            Model = toScreen,
            Corners = UiQuad.Of(bounds),
            SoftClip = panel.SoftClip,
            Softness = panel.Softness,
        });
    }

    private static Rect ScreenBox(Bounds box, Matrix4x4 toScreen)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var screen = Vector3.Transform(local, toScreen);
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }

        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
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

        // One look at the node's components finds its widgets and the renderers drawn in the UI.
        sceneObject.GetComponents(componentsOfNode);
        foreach (var component in componentsOfNode)
        {
            if (component is UiWidget { Enabled: true } widget)
            {
                current.Widgets.Add(new PanelItem(widget, null, widget.Depth, order++));
            }
            else if (component is IUiDrawable drawable)
            {
                current.Widgets.Add(new PanelItem(null, drawable, drawable.UiDepth, order++));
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

        public List<PanelItem> Widgets { get; } = [];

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

    // A widget or a renderer drawn in the UI, with the depth it sorts by and its place in the walk.
    private readonly record struct PanelItem(UiWidget? Widget, IUiDrawable? Drawable, int Depth, int Order);
}
