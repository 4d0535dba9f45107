using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.scouting.model.vo;

/// <summary>One scouting run of the club; its id is sent back to finish it at once.</summary>
public class FieldPlayerScoutingInstanceVO : BaseVO
{
    public FieldPlayerVO? fieldPlayer;

    /// <summary>The level this run brings, known from its end.</summary>
    public int level;

    /// <summary>Game time (Unix ms) the run ends.</summary>
    public long finishTimeStamp;

    /// <summary>Price in the second currency of finishing at once.</summary>
    public int finishInstantCost;

    public bool IsRunning(long now) => finishTimeStamp > now;
}
