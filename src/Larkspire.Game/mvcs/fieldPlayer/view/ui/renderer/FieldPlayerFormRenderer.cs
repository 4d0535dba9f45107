/*
 * Hands the player's stored form, unchanged, to the base class as the value to colour.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The player's form, coloured.</summary>
public class FieldPlayerFormRenderer : FieldPlayerColoredValueRenderer
{
    public override float CalculateValue(FieldPlayerVO player) => player.form;
}
