using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.leaderboard.config;

/// <summary>The computer-run opponent was loaded and stored.</summary>
public class NpcOpponentUpdatedSignal : Signal<LeaderBoardEntryVO>
{
}
