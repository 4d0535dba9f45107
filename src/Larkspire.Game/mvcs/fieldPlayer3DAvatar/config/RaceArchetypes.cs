/*
 * Names the races by which face configurations are matched to the drawn race.
 */
namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

public enum RaceArchetypes
{
    White = 0,
    Asian = 1,
    Black = 2,
    Latino = 3,
}
