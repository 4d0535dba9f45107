/*
 * Shows the fourth value of the entry's history, at index 3.
 */
namespace com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;

public class LeaderBoardT4RankingPointsHistoryRenderer : AbstractLeaderBoardRankingPointsHistoryRenderer
{
    public override int RankPointHistoryIndex => 3;
}
