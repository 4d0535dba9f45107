using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// The layout pass of one root, after the late updates: rescale, refresh anchors after a picture change,
/// evaluate every-frame anchors parents first, let widgets lay themselves out and report changes.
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

        Walk(root.Transform);
    }

    // One list per depth of the walk, kept between frames, so the pass allocates nothing.
    [ThreadStatic]
    private static List<List<UiRect>>? rectsByDepth;

    private static void Walk(Transform node, int depth = 0)
    {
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
            }
        }

        // Counted afresh each step: a layout step may add or remove children.
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (EngineObject.Exists(child) && child.SceneObject.ActiveSelf)
            {
                Walk(child, depth + 1);
            }
        }
    }
}
