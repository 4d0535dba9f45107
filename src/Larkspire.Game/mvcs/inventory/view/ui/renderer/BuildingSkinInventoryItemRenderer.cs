/*
 * Draws one required part inside a skin row: setting Data hands the item to the child icon
 * renderer, and setting hasItem shows or hides the lock. The row sets the two separately, so
 * neither updates the other.
 */
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;

/// <summary>One required part of a skin: its icon, locked while the part is not owned.</summary>
public class BuildingSkinInventoryItemRenderer : Behaviour, IRenderer<InventoryItemVO?>
{
    public InventoryItemIconRenderer? iconRenderer;
    public SceneObject? lockedObject;

    private bool _hasItem;

    public bool hasItem
    {
        get => _hasItem;
        set
        {
            _hasItem = value;
            // The lock is the inverse of ownership, so true hides it.
            lockedObject?.SetActive(!value);
        }
    }

    public InventoryItemVO? Data
    {
        get => throw new NotSupportedException("A skin part renderer only draws its item.");
        set
        {
            if (Exists(iconRenderer))
            {
                iconRenderer.Data = value;
            }
        }
    }
}
