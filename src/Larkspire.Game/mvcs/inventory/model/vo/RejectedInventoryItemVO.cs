namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

/// <summary>A drop refunded instead of kept: a duplicate of an item that does not stack.</summary>
public class RejectedInventoryItemVO
{
    public InventoryItemVO? item;

    /// <summary>Coins refunded for it.</summary>
    public int currency2;
}
