/*
 * Copies the last name into the label at the moment Data is set, so a later change to the player
 * shows only after Data is set again.
 */
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;

/// <summary>The player's last name; no player leaves the label as it is.</summary>
public class FieldPlayerCurrentNameRenderer : Behaviour, IRenderer<MatchStateFieldPlayerVO?>
{
    public UiLabel? label;

    private MatchStateFieldPlayerVO? data;

    public MatchStateFieldPlayerVO? Data
    {
        get => data;
        set
        {
            data = value;
            if (value?.fieldPlayer is { } player && Exists(label))
            {
                label.Text = player.lastName;
            }
        }
    }

    /// <summary>
    /// Looks for a label on the same object only when none was assigned.
    /// </summary>
    protected override void OnCreate() => label ??= GetComponent<UiLabel>();
}
