/*
 * Shows the third value of the entry's history, at index 2.
 */
namespace com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;

public class LeaderBoardT3RankingPointsHistoryRenderer : AbstractLeaderBoardRankingPointsHistoryRenderer
{
    public override int RankPointHistoryIndex => 2;
}
