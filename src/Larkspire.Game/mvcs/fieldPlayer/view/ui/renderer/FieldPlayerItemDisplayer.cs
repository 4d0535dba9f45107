using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>Decides which of a player's items a portrait shows.</summary>
public abstract class FieldPlayerItemDisplayer : Behaviour
{
    /// <summary>The item the portrait shows for the player, or none.</summary>
    public abstract InventoryItemVO? GetDisplayItem(FieldPlayerVO? fieldPlayer);
}
