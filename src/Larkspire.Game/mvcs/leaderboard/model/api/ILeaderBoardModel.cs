using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;

namespace com.quorvane.larkspire.mvcs.leaderboard.model.api;

/// <summary>The loaded boards, one shown per type, the point mapping and the friendly's computer-run opponent.</summary>
public interface ILeaderBoardModel : IModel<LeaderBoardVO>
{
    LeaderBoardMappingConfigurationVO? mappingConfiguration { get; set; }

    /// <summary>Sets the board's type and makes it the board of that type.</summary>
    void Add(LeaderBoardVO board, LeaderBoardType boardType);

    LeaderBoardVO? GetLeaderBoardByType(LeaderBoardType boardType);

    /// <summary>The computer-run opponent offered for a friendly; none until one was loaded.</summary>
    LeaderBoardEntryVO? npcOpponent { get; set; }
}
