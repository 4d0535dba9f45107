using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// The layout pass of one root, after the late updates: rescale, refresh anchors after a picture change,
/// evaluate every-frame anchors parents first, let widgets lay themselves out and report changes, then tell the
/// widgets that will be drawn (only when some widget listens).
/// </summary>
internal static class UiLayout
{
    public static void Run(UiRoot root)
    {
        if (!root.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (root.UpdateScale())
        {
            UiMessages.BroadcastUpdateAnchors(root.SceneObject);
        }

        if (Walk(root.Transform) && root.IsActiveAndEnabled)
        {
            root.DrawPass.NotifyRender(root);
        }
    }

    // One list per depth of the walk, kept between frames, so the pass allocates nothing.
    [ThreadStatic]
    private static List<List<UiRect>>? rectsByDepth;

    // True when a widget under the node listens for the draw notification.
    private static bool Walk(Transform node, int depth = 0)
    {
        var listens = false;
        rectsByDepth ??= [];
        while (rectsByDepth.Count <= depth)
        {
            rectsByDepth.Add([]);
        }

        var rects = rectsByDepth[depth];
        node.SceneObject.GetComponents(rects);
        foreach (var rect in rects)
        {
            if (!EngineObject.Exists(rect) || !rect.Enabled)
            {
                continue;
            }

            if (rect.EvaluatesInLayout)
            {
                rect.UpdateAnchors();
            }

            if (rect is UiWidget widget)
            {
                widget.OnLayout();
                widget.KeepColliderSized();
                widget.CheckChanged();
                listens |= widget.OnRender.Count > 0;
            }
        }

        // Counted afresh each step: a layout step may add or remove children.
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (EngineObject.Exists(child) && child.SceneObject.ActiveSelf)
            {
                listens |= Walk(child, depth + 1);
            }
        }

        return listens;
    }
}
