/*
 * Picks the item of the player's strength boost for display, or null when the player, boost or
 * item is missing.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>Shows the player's current strength boost.</summary>
public class StrengthBoostDisplayer : FieldPlayerItemDisplayer
{
    public override InventoryItemVO? GetDisplayItem(FieldPlayerVO? fp) => fp?.strengthBoost?.item;
}
