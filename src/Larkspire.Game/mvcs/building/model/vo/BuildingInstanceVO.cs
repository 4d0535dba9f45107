using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;

namespace com.quorvane.larkspire.mvcs.building.model.vo;

/// <summary>The club's building in one slot: its current level, a running upgrade and the chosen skin.</summary>
public class BuildingInstanceVO : BaseVO
{
    public PlayerVO? player;

    /// <summary>The current level; while an upgrade runs, the level being built is the first of its upgrades.</summary>
    public BuildingVO? building;

    /// <summary>Unix milliseconds at which the running upgrade started.</summary>
    public long startTime;

    /// <summary>Unix milliseconds at which the running upgrade ends.</summary>
    public long endTime;

    public bool isRunning;

    /// <summary>Null for the level's own look.</summary>
    public BuildingSkinVO? currentSkin;

    /// <summary>Kept on the device only: the finish notification of the running upgrade is scheduled.</summary>
    public bool isNotificationScheduled;

    /// <summary>What the current level adds to a home match's ticket reward.</summary>
    public int ticketRevenue => building?.properties?.ticketRevenue ?? 0;
}
