using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;

namespace com.quorvane.larkspire.mvcs.leaderboard.model.impl;

/// <summary>One for the whole run, so the opponent survives leaving the leaderboard screen.</summary>
public class LeaderBoardModel : ILeaderBoardModel
{
    public LeaderBoardEntryVO? npcOpponent { get; set; }
}
