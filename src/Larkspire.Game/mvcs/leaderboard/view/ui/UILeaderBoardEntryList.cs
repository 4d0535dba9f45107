using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.leaderboard.view.ui;

/// <summary>A page's scrolling list of rows.</summary>
public class UILeaderBoardEntryList : UIList<LeaderBoardEntryVO>
{
}
