/*
 * Sorts a dropped instance by the type of its item: it goes out through the signal or is answered
 * with a message, and the dragged object is destroyed either way.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui;

/// <summary>A drop area for hair, beard and tattoo items: a fitting one is raised, any other refused with a toast.</summary>
public class HairBeardTattooDropHandler : Behaviour, IDropListener<InventoryItemInstanceVO>
{
    public const string NotHereKey = "toast_item_cannot_be_dropped_here";

    public List<InventoryItemType> acceptedItemTypes = [InventoryItemType.vanityHair, InventoryItemType.vanityBeard, InventoryItemType.vanityTattoo];

    public IUiMessageFactory messages = new DefaultUiMessageFactory();

    public Signal<InventoryItemInstanceVO> consumeItemSignal { get; } = new();

    public void OnDropElement(InventoryItemInstanceVO vo, SceneObject go, SceneObject target)
    {
        // An instance whose item is null fails the pattern and is refused like one of a wrong
        // type.
        if (vo.item is { } item && acceptedItemTypes.Contains(item.type))
        {
            consumeItemSignal.Dispatch(vo);
        }
        else
        {
            messages.ShowDefaultInfoMessage(Localization.Get(NotHereKey) ?? NotHereKey, null, null);
        }

        // Needed on both paths: UILeftItemDragNDrop leaves its copy to the drop listeners once it
        // is released over a container.
        Destroy(go);
    }
}
