/*
 * Picks the localisation key for the player's position when Data is set and has the label
 * localised with it; a later change of position needs Data set again.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;

/// <summary>The player's current position, short; none or no player localises the empty key.</summary>
public class FieldPlayerCurrentPositionRenderer : Behaviour, IRenderer<MatchStateFieldPlayerVO?>
{
    public UiLabel? label;

    private MatchStateFieldPlayerVO? data;

    public MatchStateFieldPlayerVO? Data
    {
        get => data;
        set
        {
            data = value;
            // The pattern fails for a null value as well as for position none, so neither reaches
            // ShortPositionKey.
            var key = value is { position: not FieldPlayerPosition.none } player ? FieldPlayerUtil.ShortPositionKey(player.position) : string.Empty;
            NGUIUtils.LocalizeLabel(label, key);
        }
    }

    protected override void OnCreate() => label ??= GetComponent<UiLabel>();
}
