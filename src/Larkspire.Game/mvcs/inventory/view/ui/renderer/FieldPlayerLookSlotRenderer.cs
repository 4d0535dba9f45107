/*
 * Accepts a look dropped on the appearance editor and displays it in the slot. OnDropElement
 * checks the type, remembers the instance, raises consumeItemSignal and then fills a display made
 * from lookPrefab. The display is created on the first accepted drop and reused until ResetState
 * destroys it and brings back the empty marker.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;

/// <summary>
/// The look drop area of the profile's appearance editor: a dropped look is raised and shown on a display of its
/// own, for show only; anything else is refused with a toast.
/// </summary>
public class FieldPlayerLookSlotRenderer : Behaviour, IDropListener<InventoryItemInstanceVO>
{
    public const string NotHereKey = "toast_item_cannot_be_dropped_here";

    public InventoryItemInstanceVO? droppedItem;
    public SceneObject? lookPrefab;
    public SceneObject? look;
    public SceneObject? empty;

    public IUiMessageFactory messages = new DefaultUiMessageFactory();

    public Signal<InventoryItemInstanceVO> consumeItemSignal { get; } = new();

    public void OnDropElement(InventoryItemInstanceVO vo, SceneObject go, SceneObject target)
    {
        // An instance without an item is refused too. A refusal leaves an earlier look and
        // droppedItem in place. The dragged object is destroyed on both paths.
        if (vo.item?.type != InventoryItemType.vanityLook)
        {
            messages.ShowDefaultInfoMessage(Localization.Get(NotHereKey) ?? NotHereKey, null, null);
            Destroy(go);
            return;
        }

        droppedItem = vo;
        consumeItemSignal.Dispatch(vo);
        // Later drops reuse the existing display and only change its data.
        if (!Exists(look) && lookPrefab is not null)
        {
            look = Instantiate(lookPrefab, Transform, false);
            look.SetActive(true);
            // The display takes the slot's size if both objects have a widget; otherwise it keeps
            // the prefab's size.
            if (look.GetComponent<UiWidget>() is { } widget && GetComponent<UiWidget>() is { } slot)
            {
                widget.SetDimensions(slot.Width, slot.Height);
            }
        }

        if (Exists(look))
        {
            // These renderers draw a list of instances, so the single look is wrapped in a list of
            // one.
            foreach (var renderer in look.GetComponentsInChildren<IRenderer<List<InventoryItemInstanceVO>?>>(true))
            {
                renderer.Data = [vo];
            }

            // For show only: the display is no list row and takes no touches.
            if (look.GetComponent<UIListElement>() is { } element)
            {
                element.Enabled = false;
            }

            if (look.GetComponent<BoxCollider>() is { } collider)
            {
                collider.Enabled = false;
            }
        }

        empty?.SetActive(false);
        Destroy(go);
    }

    public void ResetState()
    {
        if (Exists(look))
        {
            Destroy(look);
        }

        // Dropping the reference makes the next accepted look create a new display.
        look = null;
        droppedItem = null;
        empty?.SetActive(true);
    }
}
