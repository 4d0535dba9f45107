/*
 * Tells the free training slots from the paid premium one.
 */
namespace com.quorvane.larkspire.mvcs.playerTraining.model.vo;

public enum TrainingSlotType
{
    Free = 0,
    Premium = 1,
}
