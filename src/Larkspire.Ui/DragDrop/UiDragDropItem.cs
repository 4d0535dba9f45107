using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Something the player drags from one container to another. The steps are virtual so game code can
/// extend them and call back in: start (possibly on a copy that takes the touch over), move, and the
/// release, which drops the item into the enabled container under the pointer or sends it back.
/// </summary>
public class UiDragDropItem : Behaviour, IUiPressHandler, IUiDragStartHandler, IUiDragHandler, IUiDragEndHandler
{
    private readonly List<Behaviour> switchedOff = [];
    private int originalSiblingIndex;

    [field: Authored]
    public UiDragRestriction Restriction { get; set; }

    /// <summary>Drags a copy and leaves the original in place.</summary>
    [field: Authored]
    public bool CloneOnDrag { get; set; }

    [field: Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>The touch driving the drag.</summary>
    public UiTouch? Touch { get; set; }

    public bool IsPressed { get; set; }

    public bool IsDragging { get; set; }

    public bool IsClone { get; set; }

    /// <summary>The parent the item had when its drag started.</summary>
    public Transform? OriginalParent { get; protected set; }

    protected BoxCollider? Collider { get; private set; }

    protected UiDragScrollView? DragScrollView { get; private set; }

    /// <summary>Where the item is carried during a drag.</summary>
    protected Transform? DragRoot { get; private set; }

    public virtual void OnPress(bool isPressed)
    {
        IsPressed = isPressed;
        if (isPressed)
        {
            Touch = UiEventSystem.CurrentTouch;
        }
    }

    /// <summary>Starts dragging unless the item is not interactable, dragging already, parentless, or the first movement goes against the restriction.</summary>
    public virtual void OnDragStart()
    {
        if (!Interactable || IsDragging || Transform.Parent is null)
        {
            return;
        }

        var touch = Touch ?? UiEventSystem.CurrentTouch;
        if (touch is not null && Restriction != UiDragRestriction.None)
        {
            var first = touch.TotalDelta;
            var mostlyVertical = MathF.Abs(first.Y) > MathF.Abs(first.X);
            if ((Restriction == UiDragRestriction.Horizontal && mostlyVertical) || (Restriction == UiDragRestriction.Vertical && !mostlyVertical))
            {
                return;
            }
        }

        StartDragging();
    }

    public void OnDrag(Vector2 delta)
    {
        if (IsDragging && Interactable)
        {
            OnDragDropMove(delta);
        }
    }

    public void OnDragEnd()
    {
        if (IsDragging)
        {
            OnDragDropRelease(UiEventSystem.CurrentTouch?.Current);
        }
    }

    /// <summary>Drags this item, or a copy of it that takes the touch over.</summary>
    public virtual void StartDragging()
    {
        var touch = Touch ?? UiEventSystem.CurrentTouch;
        if (!CloneOnDrag)
        {
            IsPressed = true;
            Touch = touch;
            OnDragDropStart();
            return;
        }

        var copyObject = EngineObject.Instantiate(SceneObject, Transform.Parent, false);
        var copy = copyObject.GetComponent<UiDragDropItem>()!;
        copy.IsClone = true;
        copy.CloneOnDrag = false;
        copy.OnClone(SceneObject);
        copy.Touch = touch;
        copy.IsPressed = true;
        if (touch is not null)
        {
            UiEventSystem.HandOver(touch, copyObject);
        }

        IsPressed = false;
        copy.OnDragDropStart();
    }

    /// <summary>Runs on a fresh copy before its drag starts.</summary>
    protected virtual void OnClone(SceneObject original)
    {
    }

    /// <summary>Lifts the item out of its parent onto the drag root, with its colliders out of the hit test.</summary>
    public virtual void OnDragDropStart()
    {
        FindParts();
        IsDragging = true;
        OriginalParent = Transform.Parent;
        originalSiblingIndex = Transform.GetSiblingIndex();
        switchedOff.Clear();
        foreach (var collider in SceneObject.GetComponentsInChildren<BoxCollider>(true))
        {
            if (collider.Enabled)
            {
                collider.Enabled = false;
                switchedOff.Add(collider);
            }
        }

        if (DragScrollView is { Enabled: true } forwarding)
        {
            forwarding.Enabled = false;
            switchedOff.Add(forwarding);
        }

        if (DragRoot is { } dragRoot)
        {
            Transform.SetParent(dragRoot, true);
        }

        RepositionLayout(OriginalParent);
        TellWidgetsTheirParentChanged();
    }

    /// <summary>
    /// Follows the pointer: its movement in screen pixels times the pixel size adjustment, in root space. An item
    /// outside the UI, taken through a world event camera, stays under the pointer at its distance from that camera.
    /// </summary>
    protected virtual void OnDragDropMove(Vector2 delta)
    {
        if (UiRoot.Find(Transform) is not { } root)
        {
            var touch = Touch ?? UiEventSystem.CurrentTouch;
            if (touch?.Camera?.WorldCamera is { } world)
            {
                var depth = world.WorldToScreenPoint(Transform.Position).Z;
                Transform.Position = world.ScreenToWorldPoint(new Vector3(touch.Position, depth));
            }

            return;
        }

        var move = root.Transform.TransformVector(new Vector3(delta * root.PixelSizeAdjustment, 0f));
        Transform.Position += move;
    }

    /// <summary>
    /// Drops the item into the nearest enabled container on the surface or above it, or sends it back:
    /// a copy is destroyed, an original returns under the parent it came from.
    /// </summary>
    protected virtual void OnDragDropRelease(SceneObject? surface)
    {
        foreach (var behaviour in switchedOff)
        {
            if (EngineObject.Exists(behaviour))
            {
                behaviour.Enabled = true;
            }
        }

        switchedOff.Clear();
        var container = NearestContainer(surface);
        if (container is not null)
        {
            var target = container.ReparentTarget is { } reparent && EngineObject.Exists(reparent) ? reparent : container.Transform;
            Transform.SetParent(target, true);
            RepositionLayout(target);
        }
        else if (IsClone)
        {
            EngineObject.Destroy(SceneObject);
        }
        else if (EngineObject.Exists(OriginalParent))
        {
            // Back in its old place among its siblings, so a grid shows it where it was.
            Transform.SetParent(OriginalParent, true);
            Transform.SetSiblingIndex(originalSiblingIndex);
            RepositionLayout(OriginalParent);
        }

        TellWidgetsTheirParentChanged();
        IsDragging = false;
        IsPressed = false;
        OnDragDropEnd();
    }

    /// <summary>After the release has placed the item.</summary>
    protected virtual void OnDragDropEnd()
    {
    }

    protected override void OnCreate() => FindParts();

    /// <summary>A drag whose touch ended without a release (it was handed elsewhere or cancelled) drops over nothing.</summary>
    protected override void Update()
    {
        if (IsDragging && Touch is { IsDown: false } && UiEventSystem.Touch.Dragged != SceneObject)
        {
            OnDragDropRelease(null);
        }
    }

    private void FindParts()
    {
        Collider = GetComponent<BoxCollider>();
        DragScrollView = GetComponent<UiDragScrollView>();
        DragRoot = UiDragDropRoot.For(Transform);
    }

    private static UiDragDropContainer? NearestContainer(SceneObject? surface)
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

    private static void RepositionLayout(Transform? parent)
    {
        if (EngineObject.Exists(parent) && parent.SceneObject.GetComponentInParent<UiLayoutContainer>(true) is { } layout)
        {
            layout.RepositionNow = true;
        }
    }

    private void TellWidgetsTheirParentChanged()
    {
        if (!EngineObject.Exists(SceneObject))
        {
            return;
        }

        foreach (var widget in SceneObject.GetComponentsInChildren<UiWidget>(true))
        {
            widget.ParentHasChanged();
        }
    }
}
