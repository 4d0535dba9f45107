/*
 * Shows a player's best position as a localized label and compares players by the same field.
 * Assigning Data picks the key and updates the label at once.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The name of the player's best position, short by default; sorts by the position's order.</summary>
public class FieldPlayerBestPositionRenderer : LabelRenderer, IRenderer<FieldPlayerVO?>, IComparer<FieldPlayerVO?>
{
    public bool useShort = true;

    private FieldPlayerVO? _data;

    public FieldPlayerVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            // useShort is read only here, so changing it later shows once Data is assigned again.
            // A null player gives an empty key.
            var key = value is null ? string.Empty : useShort ? FieldPlayerUtil.ShortPositionKey(value.bestPosition) : FieldPlayerUtil.PositionKey(value.bestPosition);
            NGUIUtils.LocalizeLabel(label, key);
        }
    }

    /// <summary>
    /// Compares the enum's numeric values, not the localized names; a null player counts as none.
    /// </summary>
    public int Compare(FieldPlayerVO? x, FieldPlayerVO? y) =>
        ((int)(x?.bestPosition ?? FieldPlayerPosition.none)).CompareTo((int)(y?.bestPosition ?? FieldPlayerPosition.none));
}
