/*
 * Shows the icon of the item instance being dragged by passing its item to a child icon renderer,
 * which OnCreate looks up when none is assigned.
 */
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;

/// <summary>The picture under the finger while an item is dragged: the dragged instance's icon.</summary>
public class DragDropPrefabRenderer : Behaviour, IRenderer<InventoryItemInstanceVO?>
{
    public InventoryItemIconRenderer? icon;

    private InventoryItemInstanceVO? data;

    public InventoryItemInstanceVO? Data
    {
        get => data;
        set
        {
            data = value;
            if (Exists(icon))
            {
                icon.Data = value?.item;
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        icon ??= GetComponentInChildren<InventoryItemIconRenderer>(true);
        // Data may be set before the icon has been found; the setter then only stores it, and it
        // is passed on here.
        if (data is not null && Exists(icon))
        {
            icon.Data = data.item;
        }
    }
}
