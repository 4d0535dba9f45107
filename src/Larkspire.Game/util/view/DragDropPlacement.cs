using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view;

/// <summary>What the game's drag handles share: where a held item starts and which container a release lands in.</summary>
public static class DragDropPlacement
{
    /// <summary>Puts the item where the pointer was before this frame's movement, which the first move then adds.</summary>
    public static void PlaceUnderPointer(UiDragDropItem item)
    {
        var touch = item.Touch ?? UiEventSystem.CurrentTouch;
        var camera = touch?.Camera ?? UiCamera.First;
        if (touch is null || camera is null)
        {
            return;
        }

        var world = camera.ScreenToWorld(touch.Position - touch.Delta);
        item.Transform.Position = new Vector3(world.X, world.Y, item.Transform.Position.Z);
    }

    /// <summary>The nearest enabled drop container on the surface or above it.</summary>
    public static UiDragDropContainer? Container(SceneObject? surface)
    {
        for (var node = EngineObject.Exists(surface) ? surface.Transform : null; node is not null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<UiDragDropContainer>() is { Enabled: true } container)
            {
                return container;
            }
        }

        return null;
    }
}
