/*
 * Formats the goals received as culture-independent digits; the inherited Data setter writes them
 * and handles a missing row itself.
 */
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.abstractMatchStatistic;

/// <summary>The column of the goals conceded.</summary>
public abstract class AbstractMatchStatisticGoalsRecievedRenderer<T> : AbstractMatchStatisticLabelRenderer<T>
    where T : AbstractMatchStatisticsVO
{
    protected override string Text(T row) => Decimal(row.goalsReceived);
}
