namespace com.quorvane.larkspire.mvcs.staff.model.vo;

/// <summary>Where a staff offer comes from; the values travel as they stand, so Predefined stays 4.</summary>
public enum EmployeeSource
{
    Properties = 1,
    Generated = 2,
    Predefined = 4,
}
