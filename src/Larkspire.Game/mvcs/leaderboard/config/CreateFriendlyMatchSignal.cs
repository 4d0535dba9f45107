using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.leaderboard.config;

/// <summary>Starts a friendly against the chosen entry.</summary>
public class CreateFriendlyMatchSignal : Signal<LeaderBoardEntryVO>
{
}
