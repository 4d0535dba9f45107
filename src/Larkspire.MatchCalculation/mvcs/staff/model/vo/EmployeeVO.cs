using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.model.vo;

/// <summary>A staff member of the staff shop; its further fields come with the staff feature.</summary>
public class EmployeeVO : BaseVO
{
    /// <summary>The code trainings and letters name the staff member by.</summary>
    public string? shortCode;

    public EmployeeCategory category;
}
