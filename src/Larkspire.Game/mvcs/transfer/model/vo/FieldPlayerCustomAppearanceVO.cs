using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>A look being tried on a player before it is bought or applied.</summary>
public class FieldPlayerCustomAppearanceVO
{
    public InventoryItemInstanceVO? hairCut;

    public InventoryItemInstanceVO? facialHair;

    public InventoryItemInstanceVO? tattoo;

    public InventoryItemInstanceVO? look;

    public FieldPlayerVO? fieldplayer;
}
