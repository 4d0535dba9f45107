using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

/// <summary>What one player holds; its further fields come with the inventory feature.</summary>
public class InventoryVO : BaseVO
{
    public PlayerVO? player;

    public List<InventoryItemInstanceVO>? items;

    /// <summary>The booster packs not opened yet.</summary>
    public List<BoosterPackInstanceVO>? packs;
}
