/*
 * Numbers the roles RolesConfig hands out; CornerKick is zero, so an unset field reads as a real
 * role.
 */
namespace com.quorvane.larkspire.mvcs.lineup.model.vo;

/// <summary>Set-piece roles.</summary>
public enum FieldPlayerRole
{
    CornerKick = 0,
    PenaltyKick = 1,
    FreeKick = 2,
    PlayMaker = 3,
}
