using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.model.vo;

/// <summary>A hired staff member with a time-limited contract; its further fields come with the staff feature.</summary>
public class EmployeeInstanceVO : BaseVO
{
    public EmployeeVO? employee;

    /// <summary>Contract start and end, Unix ms.</summary>
    public long startTime;

    public long endTime;

    /// <summary>Released by the manager.</summary>
    public bool isFired;

    public EmployeePropertyVO? properties;

    /// <summary>Filled from the backend, not fired, and its contract not yet over.</summary>
    public bool IsRunning(long now) => updateTimeStamp.HasValue && !isFired && now < endTime;
}
