using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.leaderboard.model.vo;

/// <summary>One board as last read; its id is the page's short code, "_" and the type it was read as.</summary>
public class LeaderBoardVO : BaseVO
{
    /// <summary>The mapping in force when the board was added to the model: shared, not copied.</summary>
    public LeaderBoardMappingConfigurationVO? mappingConfiguration;

    /// <summary>The type the board is shown under; set by the model.</summary>
    public LeaderBoardType boardType;

    /// <summary>Replaced as a whole on every read, in the backend's order.</summary>
    public List<LeaderBoardEntryVO>? entries;
}
