using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

/// <summary>An item definition; its further fields come with the inventory feature.</summary>
public class InventoryItemVO : BaseVO
{
    public InventoryItemType type;
}
