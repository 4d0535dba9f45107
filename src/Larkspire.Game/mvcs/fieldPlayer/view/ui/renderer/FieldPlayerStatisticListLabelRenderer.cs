using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>A column of the league player statistics list.</summary>
public abstract class FieldPlayerStatisticListLabelRenderer : RowLabelRenderer<FieldPlayerStatisticListEntryVO>
{
}
