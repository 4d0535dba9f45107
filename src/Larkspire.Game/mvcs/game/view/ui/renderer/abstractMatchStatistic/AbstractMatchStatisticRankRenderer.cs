using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.abstractMatchStatistic;

/// <summary>The column of the row's rank; a row without a rank yet is left empty.</summary>
public abstract class AbstractMatchStatisticRankRenderer<T> : AbstractMatchStatisticLabelRenderer<T>
    where T : AbstractMatchStatisticsVO
{
    protected override string Text(T row) => row.rank > 0 ? Decimal(row.rank) : "";
}
