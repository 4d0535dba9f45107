using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.model.api;

/// <summary>The perk pools by category and tier, in the order of the pools document.</summary>
public interface IStaffPerkPoolModel : IModel<StaffPerkPoolVO>
{
    /// <summary>The pool of that category and tier; an unknown one is created empty.</summary>
    StaffPerkPoolVO GetById(EmployeeCategory category, EmployeeTier tier);
}
