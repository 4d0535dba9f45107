using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.lineup.view.ui;

/// <summary>
/// The drag item of a player's portrait. With a drag template a clone follows the pointer and the source stays in
/// place. Released over a drop container, every drop listener among the item's new parents hears of the player;
/// otherwise a clone is dropped and a source goes back.
/// </summary>
public class UIFieldPlayerDragNDrop : UiDragDropItem, IInjectableListElement
{
    /// <summary>The template of the clone a drag moves; none drags the item itself.</summary>
    public SceneObject? dragTemplate;

    /// <summary>How far a dragged item's panels are lifted above the screen while it is held.</summary>
    public const int DragDepthLift = 10;

    [Inject]
    public IInjectionBinder? InjectionBinder { get; set; }

    /// <summary>The first UI camera and its letterbox, found on first use.</summary>
    public UiCamera? uiCamera;
    public CameraLetterBox? cameraLetterBox;

    /// <summary>Where a portrait dragged without a clone started, to go back to.</summary>
    public Vector3 dragStartPosition;

    /// <summary>The player of the item's first active renderer that has one.</summary>
    public FieldPlayerVO? FieldPlayer =>
        GetComponents<IRenderer<FieldPlayerVO?>>()
            .Where(renderer => renderer is not Behaviour behaviour || (behaviour.Enabled && behaviour.SceneObject.ActiveInHierarchy))
            .Select(renderer => renderer.Data)
            .FirstOrDefault(player => player != null);

    public override void OnDragStart()
    {
        if (FieldPlayer == null)
        {
            return;
        }

        base.OnDragStart();
    }

    public override void StartDragging()
    {
        if (dragTemplate == null)
        {
            // The slot it leaves shows its position while the portrait is away.
            dragStartPosition = Transform.Position;
            GetComponentInParent<UiFieldPlayerSlot>(true)?.SetLabelActive(true, false);
            base.StartDragging();
            return;
        }

        var player = FieldPlayer;
        var displayer = GetComponents<FieldPlayerItemDisplayer>().FirstOrDefault(candidate => candidate.Enabled);
        var touch = Touch ?? UiEventSystem.CurrentTouch;
        var cloneObject = Instantiate(dragTemplate, Transform, false);
        cloneObject.SetActive(true);
        cloneObject.GetComponentsInChildren<IInjectableListElement>(true).ToList().InjectAll(InjectionBinder);
        var clone = cloneObject.GetComponent<UIFieldPlayerDragNDrop>() ?? cloneObject.AddComponent<UIFieldPlayerDragNDrop>();
        clone.InjectionBinder = InjectionBinder;
        clone.dragTemplate = dragTemplate;
        clone.IsClone = true;
        clone.Touch = touch;
        clone.IsPressed = true;
        foreach (var renderer in cloneObject.GetComponents<IRenderer<FieldPlayerVO?>>())
        {
            renderer.Data = player;
        }

        if (displayer is not null && cloneObject.GetComponentInChildren<AbstractInventoryItemIconRenderer>(true) is { } icon)
        {
            icon.Data = displayer.GetDisplayItem(player);
        }

        if (touch is not null)
        {
            UiEventSystem.HandOver(touch, cloneObject);
        }

        IsPressed = false;
        clone.OnDragDropStart();
    }

    /// <summary>Held above the screen at twice its size.</summary>
    public override void OnDragDropStart()
    {
        base.OnDragDropStart();
        LiftPanels(DragDepthLift);
        Transform.LocalScale *= 2f;
        DragDropPlacement.PlaceUnderPointer(this);
    }

    /// <summary>A letterboxed picture is smaller than the screen: the pointer's movement is scaled up to it.</summary>
    protected override void OnDragDropMove(Vector2 delta) => base.OnDragDropMove(delta * CameraOffset);

    /// <summary>1, or how much smaller than the screen the letterboxed picture is.</summary>
    public float CameraOffset
    {
        get
        {
            if (!Exists(cameraLetterBox))
            {
                uiCamera ??= UiCamera.First;
                cameraLetterBox = Exists(uiCamera) ? uiCamera.GetComponent<CameraLetterBox>() : null;
            }

            return Exists(cameraLetterBox) && cameraLetterBox.IsLetterBoxed && cameraLetterBox.ScaleHeight > 0f ? 1f / cameraLetterBox.ScaleHeight : 1f;
        }
    }

    protected override void OnDragDropRelease(SceneObject? surface)
    {
        if (IsDragging)
        {
            // Back to its size and depth before the drag, wherever it lands: a portrait sent back must not keep
            // its lift, or each such release would raise it further.
            Transform.LocalScale *= 0.5f;
            LiftPanels(-DragDepthLift);
        }

        var player = FieldPlayer;
        var container = DragDropPlacement.Container(surface);
        if (player == null || container == null || container.GetComponentsInParent<IDropListener<FieldPlayerVO>>(true).Length == 0)
        {
            // Nothing takes the player here: the base drops a clone, and a source goes back where it started.
            base.OnDragDropRelease(null);
            if (!IsClone && Exists(SceneObject))
            {
                Transform.Position = dragStartPosition;
                GetComponentInParent<UiFieldPlayerSlot>(true)?.SetLabelActive(false, true);
            }

            return;
        }

        base.OnDragDropRelease(surface);
        foreach (var listener in SceneObject.GetComponentsInParent<IDropListener<FieldPlayerVO>>(true))
        {
            listener.OnDropElement(player, SceneObject, surface!);
        }
    }

    private void LiftPanels(int lift)
    {
        foreach (var panel in SceneObject.GetComponentsInChildren<UiPanel>(true))
        {
            panel.Depth += lift;
        }
    }
}
