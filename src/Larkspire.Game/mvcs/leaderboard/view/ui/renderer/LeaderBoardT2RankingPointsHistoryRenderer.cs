/*
 * Shows the second value of the entry's history, at index 1.
 */
namespace com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;

public class LeaderBoardT2RankingPointsHistoryRenderer : AbstractLeaderBoardRankingPointsHistoryRenderer
{
    public override int RankPointHistoryIndex => 1;
}
