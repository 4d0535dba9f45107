using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;

namespace com.quorvane.larkspire.mvcs.leaderboard.model.impl;

/// <summary>One for the whole run, so boards and the opponent survive leaving the leaderboard screen.</summary>
public class LeaderBoardModel : BaseModel<LeaderBoardVO>, ILeaderBoardModel
{
    private readonly Dictionary<LeaderBoardType, LeaderBoardVO> byType = [];

    public LeaderBoardMappingConfigurationVO? mappingConfiguration { get; set; }

    public LeaderBoardEntryVO? npcOpponent { get; set; }

    public void Add(LeaderBoardVO board, LeaderBoardType boardType)
    {
        ArgumentNullException.ThrowIfNull(board);
        board.boardType = boardType;
        byType[boardType] = board;
        Add(board);
    }

    /// <summary>The board takes the mapping in force now.</summary>
    public override void Add(LeaderBoardVO? vo)
    {
        if (vo is null)
        {
            return;
        }

        vo.mappingConfiguration = mappingConfiguration;
        base.Add(vo);
    }

    public LeaderBoardVO? GetLeaderBoardByType(LeaderBoardType boardType) => byType.GetValueOrDefault(boardType);
}
