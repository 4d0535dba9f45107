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

    private static void Walk(Transform node)
    {
        foreach (var rect in node.SceneObject.GetComponents<UiRect>())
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

        foreach (var child in node.Cast<Transform>().ToArray())
        {
            if (EngineObject.Exists(child) && child.SceneObject.ActiveSelf)
            {
                Walk(child);
            }
        }
    }
}
