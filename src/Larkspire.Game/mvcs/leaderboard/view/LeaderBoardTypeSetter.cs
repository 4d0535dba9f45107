using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.leaderboard.view;

/// <summary>On a navigation link: the tab the leaderboard screen opens at.</summary>
public class LeaderBoardTypeSetter : Behaviour, IContextDataSetter
{
    public LeaderBoardType leaderBoardType;

    public object? Data => leaderBoardType;
}
