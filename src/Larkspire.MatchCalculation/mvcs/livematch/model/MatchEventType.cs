/*
 * Tells apart the events of a calculated match and says which kind a pitch sequence illustrates;
 * an unset field reads as goal.
 */
namespace com.quorvane.larkspire.mvcs.livematch.model;

public enum MatchEventType
{
    goal = 0,
    redCard = 1,
    injury = 2,
    assist = 3,
    end = 4,
    penalty = 5,
    directFreeKick = 6,
    indirectFreeKick = 7,
    corner = 8,
    yellowRedCard = 9,
    yellowCard = 10,
    chance = 11,
    sequence = 12,
    substitution = 13,
    start = 14,
    misskick = 15,
}
