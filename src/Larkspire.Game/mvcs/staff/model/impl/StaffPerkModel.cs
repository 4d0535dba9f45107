/*
 * Stores the staff perks that offers refer to, with all behaviour inherited from BaseModel.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;

namespace com.quorvane.larkspire.mvcs.staff.model.impl;

public class StaffPerkModel : BaseModel<StaffPerkVO>, IStaffPerkModel
{
}
