using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

/// <summary>An owned booster pack; its drops are known once it was opened on this device.</summary>
public class BoosterPackInstanceVO : BaseVO
{
    public BoosterPackVO? boosterPack;

    public List<InventoryItemInstanceVO>? droppedItems;

    public List<RejectedInventoryItemVO>? rejectedItems;
}
