using com.quorvane.larkspire.mvcs.tournament.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer;

/// <summary>The column renderer of rows of TournamentStatisticsVO records.</summary>
public class TournamentStatisticsDynamicColumnRenderer : DynamicColumRenderer<TournamentStatisticsVO>
{
}
