using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

/// <summary>The place of one category tab on the inventory screen's tab bar, set on the screen template.</summary>
[Authored]
public class InventoryItemFilterSorting
{
    public InventoryItemFilter inventoryItemType;

    public int sorting = int.MaxValue;
}
