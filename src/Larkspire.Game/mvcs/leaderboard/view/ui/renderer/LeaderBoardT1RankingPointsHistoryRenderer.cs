/*
 * Shows the first value of the entry's history, at index 0.
 */
namespace com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;

public class LeaderBoardT1RankingPointsHistoryRenderer : AbstractLeaderBoardRankingPointsHistoryRenderer
{
    public override int RankPointHistoryIndex => 0;
}
