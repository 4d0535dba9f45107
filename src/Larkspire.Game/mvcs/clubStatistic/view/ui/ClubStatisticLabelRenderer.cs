using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;

namespace com.quorvane.larkspire.mvcs.clubStatistic.view.ui;

/// <summary>A column of the club statistics list.</summary>
public abstract class ClubStatisticLabelRenderer : RowLabelRenderer<ClubStatisticVO>
{
}
