using com.quorvane.larkspire.mvcs.league.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer;

/// <summary>The column renderer of rows of LeagueStatisticsVO records.</summary>
public class LeagueStatisticsDynamicColumnRenderer : DynamicColumRenderer<LeagueStatisticsVO>
{
}
