using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.leaderboard.config;

/// <summary>A board was loaded and stored.</summary>
public class LeaderBoardUpdatedSignal : Signal<LeaderBoardVO>
{
}
