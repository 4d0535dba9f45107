using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui;

/// <summary>The inventory screen's recycling list of item stacks.</summary>
public class UIInventoryItemList : UIList<List<InventoryItemInstanceVO>>
{
}
