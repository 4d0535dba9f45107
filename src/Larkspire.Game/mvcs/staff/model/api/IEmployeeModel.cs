using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.model.api;

/// <summary>The staff members of the staff shop; its further queries come with the staff feature.</summary>
public interface IEmployeeModel : IModel<EmployeeVO>
{
    /// <summary>The staff member with that short code, or null.</summary>
    EmployeeVO? GetByShortCode(string? shortCode);
}
