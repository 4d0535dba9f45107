/*
 * Closes the generic draws renderer over league statistics; all its behaviour comes from the base
 * class.
 */
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.abstractMatchStatistic;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.leagueStatistics;

public class LeagueStatisticDrawsRenderer : AbstractMatchStatisticDrawsRenderer<LeagueStatisticsVO>
{
}
