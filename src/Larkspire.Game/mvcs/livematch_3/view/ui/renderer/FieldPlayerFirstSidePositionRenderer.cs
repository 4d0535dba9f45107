/*
 * Looks up the sidePosition1 text when Data is set and writes it only if one is found, so a reused
 * row can still show the previous player's text.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;

/// <summary>The bench player's first side position; without one the label stays as it is.</summary>
public class FieldPlayerFirstSidePositionRenderer : Behaviour, IRenderer<FieldPlayerVO?>
{
    public UiLabel? label;

    private FieldPlayerVO? data;

    public FieldPlayerVO? Data
    {
        get => data;
        set
        {
            data = value;
            if (SidePositions.Find(value, FieldPlayerSkill.sidePosition1) is { } text && Exists(label))
            {
                label.Text = text;
            }
        }
    }

    /// <summary>
    /// A label assigned beforehand wins over the one on this object.
    /// </summary>
    protected override void OnCreate() => label ??= GetComponent<UiLabel>();
}
