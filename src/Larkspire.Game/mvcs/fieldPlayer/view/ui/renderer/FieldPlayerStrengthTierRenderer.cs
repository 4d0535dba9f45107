/*
 * Turns a player row into tier text by way of an injected function that returns a tier index and
 * the number of tiers; until that function is set, the text is empty.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The player's strength tier of the tiers there are, or the maximum in the last one.</summary>
public class FieldPlayerStrengthTierRenderer : RowLabelRenderer<FieldPlayerVO>, IInjectableListElement
{
    [Inject]
    public Func<FieldPlayerVO, (int index, int count)>? CalculateStrengthTier { get; set; }

    public override string Text(FieldPlayerVO row)
    {
        if (CalculateStrengthTier is not { } tier)
        {
            return string.Empty;
        }

        var (index, count) = tier(row);
        // The index counts from zero: of 5 tiers, index 1 reads "2/5", and index 4 gives the
        // maximum label, since 4 + 1 equals the count.
        return count == index + 1
            ? Localization.Get(FieldPlayerStrengthProgressRenderer.MaxKey) ?? FieldPlayerStrengthProgressRenderer.MaxKey
            : string.Format(CultureInfo.CurrentCulture, "{0}/{1}", index + 1, count);
    }

    public override int Compare(FieldPlayerVO? x, FieldPlayerVO? y) => 0;
}
