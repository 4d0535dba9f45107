using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

/// <summary>What one player holds; its id is the player's. Each reading gives it new lists.</summary>
public class InventoryVO : BaseVO
{
    public PlayerVO? player;

    /// <summary>The booster packs not opened yet.</summary>
    public List<BoosterPackInstanceVO>? packs;

    /// <summary>The owned items; several instances of one definition may be present.</summary>
    public List<InventoryItemInstanceVO>? items;
}
