using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.leaderboard.config;

/// <summary>Loads the board of a type; the id is the realm, the league or the own account.</summary>
public class LoadLeaderBoardSignal : Signal<LeaderBoardType, ObjectId>
{
}
