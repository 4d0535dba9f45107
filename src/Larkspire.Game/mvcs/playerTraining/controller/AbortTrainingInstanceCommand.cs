using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.controller;

/// <summary>
/// The backend ended a training (its player was sold or released): the instance goes, its slot is freed and the
/// running flag follows the slots that are left.
/// </summary>
public class AbortTrainingInstanceCommand : Command
{
    [Inject]
    public TrainingInstanceVO trainingInstance { get; set; } = null!;

    [Inject]
    public ITrainingInstanceModel trainingInstanceModel { get; set; } = null!;

    [Inject]
    public ITrainingSlotModel slotModel { get; set; } = null!;

    [Inject]
    public TrainingSlotUpdatedSignal slotUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        trainingInstanceModel.Remove(trainingInstance);
        if (trainingInstance.slotIndex >= slotModel.GetTrainingSlots().Count)
        {
            return;
        }

        var slot = slotModel.GetTrainingSlot(trainingInstance.slotIndex);
        // Only the slot of this training is freed: another one may have taken the slot since.
        if (ReferenceEquals(slot.trainingInstance, trainingInstance))
        {
            slotModel.UnlockSlot(trainingInstance.slotIndex);
            TrainingSlotPaidWindow.CloseAfter(slotModel, trainingInstance.slotIndex);
        }

        slotModel.UpdateRunningFlag();
        slotUpdatedSignal.Dispatch(slot);
    }
}
