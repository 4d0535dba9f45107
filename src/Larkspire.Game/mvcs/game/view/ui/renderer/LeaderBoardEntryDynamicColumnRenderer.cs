using com.quorvane.larkspire.mvcs.leaderboard.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer;

/// <summary>The column renderer of leaderboard rows.</summary>
public class LeaderBoardEntryDynamicColumnRenderer : DynamicColumRenderer<LeaderBoardEntryVO>
{
}
