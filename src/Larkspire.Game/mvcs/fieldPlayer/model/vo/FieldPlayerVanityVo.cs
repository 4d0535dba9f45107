using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

/// <summary>A vanity slot of a player; a new one is empty.</summary>
public class FieldPlayerVanityVo
{
    public InventoryItemVO? item;
}
