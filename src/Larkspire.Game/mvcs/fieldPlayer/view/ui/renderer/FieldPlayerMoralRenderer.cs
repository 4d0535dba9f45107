/*
 * Hands the player's stored morale, unchanged, to the base class as the value to colour.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The player's morale, coloured.</summary>
public class FieldPlayerMoralRenderer : FieldPlayerColoredValueRenderer
{
    public override float CalculateValue(FieldPlayerVO player) => player.moral;
}
