using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.abstractMatchStatistic;
using com.quorvane.larkspire.mvcs.tournament.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.statistics;

/// <summary>A cup group of four: the first two go through, nobody goes down, and no own-club marker.</summary>
public class TournamentStatisticHighlightRenderer : AbstractMatchStatisticHighlightRenderer<TournamentStatisticsVO>
{
    public override int promotions => 2;

    public override int relegations => 0;

    public override int totalClubs => 4;

    public override ClubVO? myClub => null;
}
