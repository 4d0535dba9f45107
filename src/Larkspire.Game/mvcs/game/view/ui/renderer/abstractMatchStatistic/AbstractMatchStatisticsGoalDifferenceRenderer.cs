using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.abstractMatchStatistic;

/// <summary>The column of the goal difference, negative ones with a minus sign.</summary>
public abstract class AbstractMatchStatisticsGoalDifferenceRenderer<T> : AbstractMatchStatisticLabelRenderer<T>
    where T : AbstractMatchStatisticsVO
{
    protected override string Text(T row) => Decimal(row.goalDiff);
}
