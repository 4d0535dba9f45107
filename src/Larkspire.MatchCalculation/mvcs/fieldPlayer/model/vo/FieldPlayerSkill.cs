/*
 * Types a skill slot; an unset type reads as sidePosition1 (0), so none (26) has to be assigned
 * explicitly.
 */
namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

/// <summary>Skill slot types; tacticSkill n is n + 5.</summary>
public enum FieldPlayerSkill
{
    sidePosition1 = 0,
    sidePosition2 = 1,
    traitTeamplayer = 2,
    traitLeader = 3,
    strengthIncrease = 4,
    potentialIncrease = 5,
    /// <summary>
    /// Keep this run unbroken: tacticSkill19 is 24, and a member inserted between would break the
    /// offset of 5.
    /// </summary>
    tacticSkill1 = 6,
    tacticSkill2 = 7,
    tacticSkill3 = 8,
    tacticSkill4 = 9,
    tacticSkill5 = 10,
    tacticSkill6 = 11,
    tacticSkill7 = 12,
    tacticSkill8 = 13,
    tacticSkill9 = 14,
    tacticSkill10 = 15,
    tacticSkill11 = 16,
    tacticSkill12 = 17,
    tacticSkill13 = 18,
    tacticSkill14 = 19,
    tacticSkill15 = 20,
    tacticSkill16 = 21,
    tacticSkill17 = 22,
    tacticSkill18 = 23,
    tacticSkill19 = 24,
    legend = 25,
    none = 26,
}
