/*
 * Writes a player's market value through the currency formatter and sorts by the raw number, so
 * the order does not depend on how the text is written.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

public class FieldPlayerMarketValueRenderer : RowLabelRenderer<FieldPlayerVO>
{
    public readonly CurrencyFormatter currencyFormatter = new();

    public override string Text(FieldPlayerVO row) => currencyFormatter.Format(row.marketValue);

    public override int Compare(FieldPlayerVO? x, FieldPlayerVO? y) => By(x, y, row => row.marketValue);
}
