using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.controller;

/// <summary>
/// Frees the slot of a finished training at its unlock time. A timer armed for an earlier record or time may fire
/// after the slot was given to another training: it frees the slot only while the slot holds this very instance,
/// finished, and its unlock time has come.
/// </summary>
public class UnlockTrainingSlotCommand : Command
{
    [Inject]
    public TrainingInstanceVO TrainingInstance { get; set; } = null!;

    [Inject]
    public ITrainingSlotModel TrainingSlotModel { get; set; } = null!;

    [Inject]
    public TrainingSlotUpdatedSignal SlotUpdatedSignal { get; set; } = null!;

    [Inject]
    public FieldPlayerUpdatedSignal FieldPlayerUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        if (TrainingInstance.slotIndex >= TrainingSlotModel.GetTrainingSlots().Count)
        {
            return;
        }

        var held = TrainingSlotModel.GetTrainingSlot(TrainingInstance.slotIndex).trainingInstance;
        if (!ReferenceEquals(held, TrainingInstance) || !held.isFinished || GameTimer.Now < held.unlockTime)
        {
            return;
        }

        var slot = TrainingSlotModel.UnlockSlot(TrainingInstance.slotIndex);
        TrainingSlotPaidWindow.CloseAfter(TrainingSlotModel, TrainingInstance.slotIndex);
        if (slot is null)
        {
            return;
        }

        if (TrainingInstance.fieldPlayer is { } player)
        {
            FieldPlayerUpdatedSignal.Dispatch(player);
        }

        SlotUpdatedSignal.Dispatch(slot);
    }
}
