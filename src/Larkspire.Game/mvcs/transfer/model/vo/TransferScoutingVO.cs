using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>The scouting of a transfer-market player; its further fields come with the transfer scouting feature.</summary>
public class TransferScoutingVO : BaseVO
{
    public ObjectId? fieldPlayerId;

    /// <summary>When the current level's scouting ends, in Unix milliseconds.</summary>
    public long endTimestamp;

    /// <summary>The level reached or being scouted.</summary>
    public int level;
}
