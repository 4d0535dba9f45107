/*
 * Builds a localization key from the player's best position when Data is set, so the wording comes
 * from the localization data, not from here.
 */
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;

/// <summary>The player's best position in its short form.</summary>
public class TransferOverviewFieldPlayerPositionRenderer : LabelRenderer, IRenderer<TransferOverviewEntryVO?>
{
    public const string KeyPrefix = "property_fieldplayer_position_";
    public const string KeySuffix = "_short";

    private TransferOverviewEntryVO? _data;

    public TransferOverviewEntryVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (value?.FieldPlayer is not { } player)
            {
                // Leaves before the key is built, as there is no position to read.
                NGUIUtils.UnLocalizeLabel(label, string.Empty);
                return;
            }

            // The position's own name is part of the key, so renaming a position also changes the
            // key that is looked up.
            NGUIUtils.LocalizeLabel(label, KeyPrefix + StringUtil.CamelCaseToUnderScore(player.bestPosition.ToString()) + KeySuffix);
        }
    }
}
