using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>The manager's scouting of a transfer-market player: the level ordered last and when it ends.</summary>
public class TransferScoutingVO : BaseVO
{
    /// <summary>The last scouting level; once it is over the player can be bought directly.</summary>
    public const int LAST_FP_SCOUTING_LEVEL = 3;

    public ObjectId? fieldPlayerId;

    /// <summary>When the level now running ends, in game-clock milliseconds.</summary>
    public long endTimestamp;

    /// <summary>The level of the last scouting order.</summary>
    public int level;

    public bool IsRunning(long now) => endTimestamp >= now;

    public bool IsOver(long now) => endTimestamp < now;

    public bool IsLastLevelReached(long now) => level > LAST_FP_SCOUTING_LEVEL || (level == LAST_FP_SCOUTING_LEVEL && IsOver(now));

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Id: {0}, FieldPlayerId: {1}, Level: {2}, Timestamp: {3}",
        id?.ToString() ?? "null", fieldPlayerId?.ToString(), level, endTimestamp);
}
