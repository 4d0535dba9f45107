/*
 * Sorts perks by kind; an unset type reads as Other.
 */
namespace com.quorvane.larkspire.mvcs.staff.model.vo;

public enum StaffPerkType
{
    Other = 0,
    PlayStyle = 1,
    MatchBoost = 2,
}
