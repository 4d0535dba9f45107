/*
 * Filters the training records kept by the base model into the unfinished ones and those that
 * still matter to a slot.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.playerTraining.model.impl;

public class TrainingInstanceModel : BaseModel<TrainingInstanceVO>, ITrainingInstanceModel
{
    public List<TrainingInstanceVO> GetActiveTrainingInstances() => GetAll().FindAll(instance => !instance.isFinished);

    public List<TrainingInstanceVO> GetAllTrainingInstances()
    {
        var now = GameTimer.Now;
        // With unlockTime 20000, a finished training is listed at 19999 and gone at 20000.
        return GetAll().FindAll(instance => !instance.isFinished || now < instance.unlockTime);
    }
}
