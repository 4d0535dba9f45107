using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.leaderboard.view;

/// <summary>A tab's toggle and the board type it shows.</summary>
public class LeaderBoardToggleTypeMapping
{
    public UiToggle? toggle;

    public LeaderBoardType type;
}
