/*
 * Numbers the injury kinds from 0, one below the number in the name: injury_05 is 4.
 */
namespace com.quorvane.larkspire.mvcs.common.model.vo;

public enum InjuryType
{
    injury_01 = 0,
    injury_02 = 1,
    injury_03 = 2,
    injury_04 = 3,
    injury_05 = 4,
    injury_06 = 5,
    injury_07 = 6,
    injury_08 = 7,
    injury_09 = 8,
    injury_10 = 9,
    injury_11 = 10,
    injury_12 = 11,
    injury_13 = 12,
}
