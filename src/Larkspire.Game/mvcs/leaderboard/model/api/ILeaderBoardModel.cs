using com.quorvane.larkspire.mvcs.leaderboard.model.vo;

namespace com.quorvane.larkspire.mvcs.leaderboard.model.api;

/// <summary>The loaded leaderboards and the friendly's computer-run opponent; the boards come with the leaderboards.</summary>
public interface ILeaderBoardModel
{
    /// <summary>The computer-run opponent offered for a friendly; none until one was loaded.</summary>
    LeaderBoardEntryVO? npcOpponent { get; set; }
}
