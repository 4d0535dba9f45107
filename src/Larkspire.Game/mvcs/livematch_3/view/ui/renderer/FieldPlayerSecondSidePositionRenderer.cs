/*
 * Writes a text into a label whenever a bench player is assigned; SidePositions.Find takes it from
 * the skill slots, and a null player or no match gives "-".
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;

/// <summary>The bench player's second side position, "-" without one.</summary>
public class FieldPlayerSecondSidePositionRenderer : Behaviour, IRenderer<FieldPlayerVO?>
{
    public UiLabel? label;

    private FieldPlayerVO? data;

    public FieldPlayerVO? Data
    {
        get => data;
        set
        {
            data = value;
            if (Exists(label))
            {
                label.Text = SidePositions.Find(value, FieldPlayerSkill.sidePosition2) ?? LiveMatchPlayerTexts.NoStrength;
            }
        }
    }

    /// <summary>
    /// A label set beforehand is kept; the lookup on this object is the fallback.
    /// </summary>
    protected override void OnCreate() => label ??= GetComponent<UiLabel>();
}
