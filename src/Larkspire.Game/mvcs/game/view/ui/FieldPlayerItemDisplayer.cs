using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>Picks the one item of a player that a dragged copy of his card shows.</summary>
public abstract class FieldPlayerItemDisplayer : Behaviour
{
    public virtual InventoryItemVO? GetDisplayItem(FieldPlayerVO? fp) => null;
}
