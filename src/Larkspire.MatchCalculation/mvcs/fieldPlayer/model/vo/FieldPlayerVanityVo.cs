using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

/// <summary>The vanity item applied to a player; a new slot is empty.</summary>
public class FieldPlayerVanityVo
{
    public InventoryItemVO? item;
}
