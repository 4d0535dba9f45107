using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.scouting.model.vo;

/// <summary>A realm's scouting list as one read gave it; every read makes a new one.</summary>
public class ScoutingVO
{
    public List<FieldPlayerScoutingVO> scoutings = [];

    public ObjectId? realmId;

    /// <summary>Length of one list interval in milliseconds.</summary>
    public long scoutingIntervalLength;

    /// <summary>Game time (Unix ms) of the next renewal.</summary>
    public long nextUpdateTimestamp;

    /// <summary>Signing prices, indexed by an entry's remaining ticks.</summary>
    public List<PricingVO> pricing = [];

    /// <summary>How many runs the club may have going at once.</summary>
    public int slotCount;
}
