/*
 * Plays two roles in one drag. The component on the row picks the first instance of its stack,
 * tells the drag listeners above it and makes a copy from the template; the component on the copy
 * then holds the touch, follows it, tracks what it hovers over and handles the release. The copy
 * gets its flags, touch, cameras and data before OnClone and OnDragDropStart are called on it,
 * since the start reads them. With no template set, the base class drags the row itself.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui;

/// <summary>
/// The drag item of a side list row: a copy of the drag template takes the touch over and follows the finger at
/// twice its size, telling hover listeners when it moves over them. Released over a drop container it tells the
/// drop listeners there, which remove it; anywhere else it is destroyed and nothing is applied.
/// </summary>
public class UILeftItemDragNDrop : UiDragDropItem
{
    public SceneObject? dragPrefab;
    public SceneObject? hoveredObject;
    public IDragHoverListener<InventoryItemInstanceVO>? hoverListener;
    public UiCamera? uiCamera;
    public CameraLetterBox? cameraLetterBox;

    /// <summary>
    /// Looked up by Item on first use, inactive children included, then kept; as long as none is
    /// found, Item is null and the next read searches again.
    /// </summary>
    private IRenderer<InventoryItemInstanceVO?>? itemRenderer;

    /// <summary>The instance the copy carries.</summary>
    public InventoryItemInstanceVO? Item => (itemRenderer ??= GetComponentInChildren<IRenderer<InventoryItemInstanceVO?>>(true))?.Data;

    /// <summary>
    /// Fills only what is still null, so a camera and letter box handed over by the source row are
    /// kept.
    /// </summary>
    protected override void Start()
    {
        uiCamera ??= UiCamera.First;
        cameraLetterBox ??= Exists(uiCamera) ? uiCamera.GetComponent<CameraLetterBox>() : null;
    }

    public override void StartDragging()
    {
        // Takes the first non-empty stack among this object's renderers. A disabled or inactive
        // Behaviour is passed over; a renderer that is not a Behaviour counts regardless.
        var stack = GetComponents<IRenderer<List<InventoryItemInstanceVO>?>>()
            .Where(renderer => renderer is not Behaviour behaviour || (behaviour.Enabled && behaviour.SceneObject.ActiveInHierarchy))
            .Select(renderer => renderer.Data)
            .FirstOrDefault(data => data is { Count: > 0 });
        if (stack is null)
        {
            return;
        }

        var first = stack[0];
        var parent = Transform.Parent!.SceneObject;
        foreach (var listener in parent.GetComponentsInParent<IDragListener<InventoryItemInstanceVO>>(true))
        {
            listener.OnDragElement(first, SceneObject, parent);
        }

        if (dragPrefab is null)
        {
            base.StartDragging();
            return;
        }

        var touch = Touch ?? UiEventSystem.CurrentTouch;
        // The row gives up its press here and its touch at the end, which leaves the copy as the
        // one holding both.
        IsPressed = false;
        var copyObject = Instantiate(dragPrefab, Transform, false);
        copyObject.SetActive(true);
        var copy = copyObject.GetComponent<UILeftItemDragNDrop>() ?? copyObject.AddComponent<UILeftItemDragNDrop>();
        copy.dragPrefab = dragPrefab;
        copy.IsClone = true;
        copy.CloneOnDrag = false;
        copy.Touch = touch;
        copy.IsPressed = true;
        copy.uiCamera = uiCamera;
        copy.cameraLetterBox = cameraLetterBox;
        foreach (var renderer in copyObject.GetComponentsInChildren<IRenderer<InventoryItemInstanceVO?>>(true))
        {
            renderer.Data = first;
        }

        if (touch is not null)
        {
            UiEventSystem.HandOver(touch, copyObject);
        }

        copy.OnClone(SceneObject);
        copy.OnDragDropStart();
        Touch = null;
    }

    /// <summary>Where the touch began, at twice the size.</summary>
    public override void OnDragDropStart()
    {
        base.OnDragDropStart();
        if (!IsClone)
        {
            return;
        }

        var touch = Touch ?? UiEventSystem.CurrentTouch;
        var camera = touch?.Camera ?? uiCamera ?? UiCamera.First;
        if (touch is not null && camera is not null)
        {
            // Position less delta is where the touch was before its latest movement: at 110 with a
            // delta of 10, the copy starts from 100. Its depth is left alone.
            var world = camera.ScreenToWorld(touch.Position - touch.Delta);
            Transform.Position = new Vector3(world.X, world.Y, Transform.Position.Z);
        }

        // OnDragDropRelease halves this again, so a scale of 1 goes to 2 and back to 1.
        Transform.LocalScale *= 2f;
    }

    protected override void OnDragDropMove(Vector2 delta)
    {
        base.OnDragDropMove(delta * LetterBoxFactor);
        var under = (Touch ?? UiEventSystem.CurrentTouch)?.Current;
        if (under == hoveredObject)
        {
            return;
        }

        if (Item is { } item)
        {
            // The old listener is left before the new one is entered, so no more than one is
            // hovered at a time. An object without a listener, or none at all, just ends the
            // hover.
            hoverListener?.UnHover(item);
            hoveredObject = under;
            hoverListener = Exists(under) ? under.GetComponent<IDragHoverListener<InventoryItemInstanceVO>>() : null;
            hoverListener?.Hover(item);
        }
    }

    protected override void OnDragDropRelease(SceneObject? surface)
    {
        var item = Item;
        if (IsDragging)
        {
            Transform.LocalScale *= 0.5f;
        }

        EndHover(item);
        var container = Container(surface);
        // A drop needs a clone, an item and an enabled container. Where no container was found the
        // base class is given null, even if the touch ended on some surface.
        if (container is null || item is null || !IsClone)
        {
            base.OnDragDropRelease(container is null ? null : surface);
            return;
        }

        CloneOnDrag = false;
        dragPrefab = null;
        base.OnDragDropRelease(surface);
        if (!Exists(SceneObject))
        {
            return;
        }

        // The search climbs from this object, not from the surface, so it depends on where the
        // base release has put the object and has to come after it.
        foreach (var listener in SceneObject.GetComponentsInParent<IDropListener<InventoryItemInstanceVO>>(true))
        {
            listener.OnDropElement(item, SceneObject, surface!);
        }
    }

    /// <summary>
    /// With a height scale of 0.5 the factor is 1 / 0.5 = 2, so a delta of 5 moves the copy by 10.
    /// The check for a positive scale keeps the division from zero.
    /// </summary>
    private float LetterBoxFactor =>
        Exists(cameraLetterBox) && cameraLetterBox.IsLetterBoxed && cameraLetterBox.ScaleHeight > 0f ? 1f / cameraLetterBox.ScaleHeight : 1f;

    private void EndHover(InventoryItemInstanceVO? item)
    {
        if (item is not null)
        {
            hoverListener?.UnHover(item);
        }

        hoverListener = null;
        hoveredObject = null;
    }

    /// <summary>
    /// Climbs from the surface through its parents to the nearest enabled container, stepping over
    /// disabled ones; a missing surface gives null.
    /// </summary>
    private static UiDragDropContainer? Container(SceneObject? surface)
    {
        for (var node = Exists(surface) ? surface.Transform : null; node is not null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<UiDragDropContainer>() is { Enabled: true } container)
            {
                return container;
            }
        }

        return null;
    }
}
