using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.leaderboard.view;

/// <summary>Tells a page the type of board it shows.</summary>
public class LeaderBoardTypeSelector : Behaviour
{
    public LeaderBoardType boardType;
}
