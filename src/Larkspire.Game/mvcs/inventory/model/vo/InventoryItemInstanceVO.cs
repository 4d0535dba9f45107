using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

/// <summary>An owned item: its instance id and the shared definition.</summary>
public class InventoryItemInstanceVO : BaseVO
{
    public InventoryItemVO? item;

    /// <summary>Set while a request applying this instance is outstanding.</summary>
    public bool consumed;

    /// <summary>Unix ms on the game clock; set only on items that reached the device from a pack it opened.</summary>
    public long? addedAt;
}
