/*
 * Shows the fifth value of the entry's history, at index 4.
 */
namespace com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;

public class LeaderBoardT5RankingPointsHistoryRenderer : AbstractLeaderBoardRankingPointsHistoryRenderer
{
    public override int RankPointHistoryIndex => 4;
}
