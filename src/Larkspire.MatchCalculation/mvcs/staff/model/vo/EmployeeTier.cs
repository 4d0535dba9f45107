namespace com.quorvane.larkspire.mvcs.staff.model.vo;

/// <summary>The grade of a staff offer; Star marks the shop's highlighted one.</summary>
public enum EmployeeTier
{
    None = 0,
    Basic = 1,
    Pro = 2,
    Elite = 3,
    Star = 4,
}
