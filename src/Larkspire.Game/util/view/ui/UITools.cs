using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view.ui;

public static class UITools
{
    /// <summary>
    /// Gives the object's widget the depth and, with <paramref name="includeChildren"/>, each direct child k the depth
    /// plus k + 1, down the tree; depths of different subtrees may coincide.
    /// </summary>
    public static void AdjustDepth(SceneObject? go, int depth, bool includeChildren)
    {
        if (!EngineObject.Exists(go))
        {
            return;
        }

        if (go.GetComponent<UiWidget>() is { } widget)
        {
            widget.Depth = depth;
        }

        if (!includeChildren)
        {
            return;
        }

        var index = 0;
        foreach (var child in go.Transform)
        {
            AdjustDepth(child.SceneObject, depth + index + 1, true);
            index++;
        }
    }
}
