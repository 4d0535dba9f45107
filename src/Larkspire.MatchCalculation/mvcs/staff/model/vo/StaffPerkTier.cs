/*
 * Grades a perk from 0, one below EmployeeTier's numbers; unset means Basic.
 */
namespace com.quorvane.larkspire.mvcs.staff.model.vo;

public enum StaffPerkTier
{
    Basic = 0,
    Pro = 1,
    Elite = 2,
}
