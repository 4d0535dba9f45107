using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;

/// <summary>One item slot of a player's card; for now it only keeps the player it was given.</summary>
public class FieldPlayerSlotRenderer : Behaviour, IRenderer<FieldPlayerVO?>
{
    public virtual FieldPlayerVO? Data { get; set; }
}
