/*
 * Formats the points for the inherited Data setter, so zero points show as "0" and not as empty.
 */
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.abstractMatchStatistic;

/// <summary>The column of the points.</summary>
public abstract class AbstractMatchStatisticPointsRenderer<T> : AbstractMatchStatisticLabelRenderer<T>
    where T : AbstractMatchStatisticsVO
{
    protected override string Text(T row) => Decimal(row.points);
}
