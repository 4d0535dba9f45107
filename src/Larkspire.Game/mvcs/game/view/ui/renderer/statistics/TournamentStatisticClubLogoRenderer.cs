/*
 * Closes the generic club logo renderer over tournament statistics; all its behaviour comes from
 * the base class.
 */
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.abstractMatchStatistic;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.statistics;

public class TournamentStatisticClubLogoRenderer : AbstractStatisticClubLogoRenderer<TournamentStatisticsVO>
{
}
