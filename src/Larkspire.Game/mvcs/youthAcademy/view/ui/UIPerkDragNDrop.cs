/*
 * Drags a perk from its tile to a drop container. StartDragging tells the drag listeners, then
 * either moves this object itself or, with a template, builds a copy, hands it the touch and
 * starts the drag on the copy. OnDragDropStart and OnDragDropRelease then run on whichever object
 * is dragged, lifting its panels and lowering them again. On release the perk is read back from
 * the tile renderers of the dragged object, so a copy must carry the perk itself.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view.ui;

/// <summary>
/// The drag handle of a perk tile. With a template a copy follows the pointer above the lists and the tile stays;
/// released over a drop container the perk goes to the drop listeners there, elsewhere the copy is dropped.
/// </summary>
public class UIPerkDragNDrop : UiDragDropItem
{
    public const int DragDepthLift = 10;

    /// <summary>
    /// When null, the object itself is dragged; release over a container also clears it.
    /// </summary>
    public SceneObject? dragTemplate;
    public Vector3 dragStartPosition;

    /// <summary>The perk of the first active and enabled tile renderer on this object that has one.</summary>
    public AcademyPerkVO? Perk =>
        GetComponents<PerkListElementRenderer>()
            .Where(r => r.Enabled && r.SceneObject.ActiveInHierarchy)
            .Select(r => r.Data)
            .FirstOrDefault(p => p is not null);

    public override void StartDragging()
    {
        // A second start during a running drag is ignored, which prevents a further copy.
        if (!Interactable || Transform.Parent is null || IsDragging)
        {
            return;
        }

        var perk = Perk;
        if (perk is not null && Transform.Parent is { } parent)
        {
            // Inactive parents are searched too, and the listeners hear of the drag before any
            // copy exists; without a perk they are not told.
            foreach (var listener in SceneObject.GetComponentsInParent<IDragListener<AcademyPerkVO>>(true))
            {
                listener.OnDragElement(perk, SceneObject, parent.SceneObject);
            }
        }

        if (dragTemplate is null)
        {
            // Remembered before the base class starts moving the object, as GoBack returns to it.
            dragStartPosition = Transform.Position;
            base.StartDragging();
            return;
        }

        var touch = Touch ?? UiEventSystem.CurrentTouch;
        IsPressed = false;
        var copy = Instantiate(dragTemplate, Transform, false);
        copy.SetActive(true);
        var handle = copy.GetComponent<UIPerkDragNDrop>() ?? copy.AddComponent<UIPerkDragNDrop>();
        // The touch is redirected only if it was pressed on this tile, so that its further events
        // reach the copy.
        if (touch is not null && touch.Pressed == SceneObject)
        {
            UiEventSystem.HandOver(touch, copy);
        }

        // The copy never runs StartDragging, so its drag state is set by hand and must be complete
        // before OnDragDropStart is called on it.
        handle.dragTemplate = dragTemplate;
        handle.IsClone = true;
        handle.Touch = touch;
        handle.IsPressed = true;
        handle.IsDragging = true;
        if (copy.GetComponent<UiWidget>() is { } widget && GetComponent<UiWidget>() is { } tile)
        {
            widget.SetDimensions(tile.Width, tile.Height);
        }

        // Perk reads from these renderers, so without this the copy would not carry the dragged
        // perk to the drop.
        foreach (var renderer in copy.GetComponents<PerkListElementRenderer>())
        {
            renderer.Data = perk;
        }

        handle.OnDragDropStart();
        // The tile gives up the touch, now the copy's, and is sent the end of press and hover so
        // that it does not stay in either state.
        Touch = null;
        UiMessages.SendPress(SceneObject, false);
        UiMessages.SendHover(SceneObject, false);
    }

    public override void OnDragDropStart()
    {
        base.OnDragDropStart();
        DragDropPlacement.PlaceUnderPointer(this);
        LiftPanels(DragDepthLift);
    }

    protected override void OnDragDropRelease(SceneObject? surface)
    {
        // Undoes the lift from the start of the drag: a panel at depth 5 went to 15 and returns to
        // 5.
        LiftPanels(-DragDepthLift);
        var container = DragDropPlacement.Container(surface);
        if (container is null)
        {
            base.OnDragDropRelease(null);
            // The base release may have destroyed the object, hence the existence check; a copy
            // has no place in the list to return to.
            if (!IsClone && Exists(SceneObject))
            {
                GoBack();
            }

            return;
        }

        base.OnDragDropRelease(surface);
        // With cloning off and no template, a later drag of the dropped object moves it and makes
        // no further copy.
        CloneOnDrag = false;
        dragTemplate = null;
        // Searched after the base release, so the parents are those the object has once dropped.
        var listeners = SceneObject.GetComponentsInParent<IDropListener<AcademyPerkVO>>(true);
        if (Perk is not { } perk || listeners.Length == 0)
        {
            GoBack();
            return;
        }

        foreach (var listener in listeners)
        {
            listener.OnDropElement(perk, SceneObject, surface!);
        }
    }

    private void GoBack()
    {
        Transform.Position = dragStartPosition;
        LiftPanels(DragDepthLift);
    }

    private void LiftPanels(int lift)
    {
        // Hidden panels are shifted as well, so the order among the object's panels stays the
        // same.
        foreach (var panel in SceneObject.GetComponentsInChildren<UiPanel>(true))
        {
            panel.Depth += lift;
        }
    }
}
