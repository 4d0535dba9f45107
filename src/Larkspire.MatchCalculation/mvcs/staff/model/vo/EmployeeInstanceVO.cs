using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.model.vo;

/// <summary>A hired staff member with a time-limited contract.</summary>
public class EmployeeInstanceVO : BaseVO
{
    /// <summary>The employing account.</summary>
    public PlayerVO? player;

    public EmployeeVO? employee;

    /// <summary>Contract start and end, Unix ms.</summary>
    public long startTime;

    public long endTime;

    public EmployeePropertyVO? properties;

    public int contractExtendedCount;

    /// <summary>Released by the manager.</summary>
    public bool isFired;

    /// <summary>Filled from the backend, not fired, and its contract not yet over.</summary>
    public bool IsRunning(long now) => updateTimeStamp.HasValue && !isFired && now < endTime;
}
