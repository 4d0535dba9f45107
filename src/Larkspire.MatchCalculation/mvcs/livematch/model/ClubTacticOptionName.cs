/*
 * Numbers the options of five tactic groups in one run from 0 to 14, three to a group, so one
 * value names both group and choice, as in the keys of the tactic bonus map.
 */
namespace com.quorvane.larkspire.mvcs.livematch.model;

/// <summary>What a tactic option means to the match calculation.</summary>
public enum ClubTacticOptionName
{
    SideTactics_Left = 0,
    SideTactics_Center = 1,
    SideTactics_Right = 2,
    PassingTactics_DefaultPass = 3,
    PassingTactics_ShortPass = 4,
    PassingTactics_LongPass = 5,
    OffenseTactics_DefaultOffense = 6,
    OffenseTactics_BallPossesion = 7,
    OffenseTactics_PowerPlay = 8,
    DefenseTactics_DefaultDefense = 9,
    DefenseTactics_Pressing = 10,
    DefenseTactics_BlockDefense = 11,
    Commitment_Hard = 12,
    Commitment_Moderate = 13,
    Commitment_Soft = 14,
}
