using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui;

/// <summary>The item types a slot takes, set on its template.</summary>
public class InventoryItemTypeSelector : Behaviour
{
    public List<InventoryItemType> types = [];
}
