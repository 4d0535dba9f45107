using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view.ui;

/// <summary>Moves a target under this object and back to the parent it had before the first move.</summary>
public class UIReparent : Behaviour
{
    public SceneObject? target;
    public Transform? originalTarget;

    public void Reparent()
    {
        if (!EngineObject.Exists(target))
        {
            return;
        }

        originalTarget ??= target.Transform.Parent;
        target.Transform.SetParent(Transform, true);
        target.GetComponent<UiWidget>()?.ParentHasChanged();
    }

    public void ResetParent()
    {
        if (originalTarget == null)
        {
            return;
        }

        if (EngineObject.Exists(target))
        {
            target.Transform.SetParent(EngineObject.Exists(originalTarget) ? originalTarget : null, true);
            if (EngineObject.Exists(originalTarget))
            {
                UiPanel.Find(originalTarget)?.Refresh();
            }

            target.GetComponent<UiWidget>()?.ParentHasChanged();
        }

        originalTarget = null;
    }
}
