/*
 * Stores the staff perk pools, which can be looked up by category and tier together.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.model.impl;

public class StaffPerkPoolModel : BaseModel<StaffPerkPoolVO>, IStaffPerkPoolModel
{
    /// <summary>
    /// IdOf must match the ids under which pools are stored.
    /// </summary>
    public StaffPerkPoolVO GetById(EmployeeCategory category, EmployeeTier tier) => GetById(StaffPerkPoolVO.IdOf(category, tier))!;
}
