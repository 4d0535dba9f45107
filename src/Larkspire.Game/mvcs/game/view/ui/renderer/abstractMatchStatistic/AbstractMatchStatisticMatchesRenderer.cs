/*
 * Supplies the number of games as text; the inherited Data setter calls it only when a row exists.
 */
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.abstractMatchStatistic;

/// <summary>The column of the matches played.</summary>
public abstract class AbstractMatchStatisticMatchesRenderer<T> : AbstractMatchStatisticLabelRenderer<T>
    where T : AbstractMatchStatisticsVO
{
    protected override string Text(T row) => Decimal(row.games);
}
