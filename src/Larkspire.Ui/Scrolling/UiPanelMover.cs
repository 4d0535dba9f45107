using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>The one scrolling move: the panel's position by the delta and its clip offset back by the same amount.</summary>
internal static class UiPanelMover
{
    public static void Move(SceneObject panelObject, Vector3 delta)
    {
        if (delta == Vector3.Zero || !EngineObject.Exists(panelObject))
        {
            return;
        }

        panelObject.Transform.LocalPosition += delta;
        if (panelObject.GetComponent<UiPanel>() is { } panel)
        {
            panel.ClipOffset -= new Vector2(delta.X, delta.Y);
        }
    }
}
