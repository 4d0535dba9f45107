/*
 * Says what a figure does during one timed action; wait is the default.
 */
namespace com.quorvane.larkspire.mvcs.livematch.model;

public enum SequenceActionType
{
    wait = 0,
    walk = 1,
    run = 2,
    pass = 3,
    recieveBall = 4,
    tackle = 5,
    shootOnGoal = 6,
}
