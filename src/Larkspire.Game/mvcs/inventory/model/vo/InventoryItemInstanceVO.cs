using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

/// <summary>An owned item; its further fields come with the inventory feature.</summary>
public class InventoryItemInstanceVO : BaseVO
{
    public InventoryItemVO? item;
}
