using Larkspire.Engine;

namespace Larkspire.Ui;

public static class UiTools
{
    /// <summary>1 + the highest widget depth under the root, active or not; 0 when there are none.</summary>
    public static int NextFreeDepth(SceneObject root)
    {
        var widgets = root.GetComponentsInChildren<UiWidget>(true);
        return widgets.Length == 0 ? 0 : widgets.Max(w => w.Depth) + 1;
    }

    /// <summary>Adds to every panel's depth in the subtree when it has panels, else to every widget's.</summary>
    public static void RaiseDepth(SceneObject target, int amount)
    {
        var panels = target.GetComponentsInChildren<UiPanel>(true);
        if (panels.Length > 0)
        {
            foreach (var panel in panels)
            {
                panel.Depth += amount;
            }

            return;
        }

        foreach (var widget in target.GetComponentsInChildren<UiWidget>(true))
        {
            widget.Depth += amount;
        }
    }
}
