/*
 * Moves a player into a training slot within the slot model alone, with no backend call. It first
 * clears the slots that hold him, then fills the chosen one, and announces each changed slot so
 * that listeners can redraw.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.controller;

/// <summary>Puts a player into a slot, out of any slot he sat in before; only a local choice until the start.</summary>
public class AddFieldPlayerToTrainingSlotCommand : Command
{
    [Inject]
    public FieldPlayerVO fieldPlayer { get; set; } = null!;

    [Inject]
    public TrainingSlotVO slot { get; set; } = null!;

    [Inject]
    public ITrainingSlotModel slotModel { get; set; } = null!;

    [Inject]
    public TrainingSlotUpdatedSignal slotUpdateSignal { get; set; } = null!;

    public override void Execute()
    {
        foreach (var other in slotModel.GetTrainingSlots())
        {
            // Matches by reference, so a different object for the same player is not found. If he
            // already sits in the target slot, that slot is cleared, announced, then filled and
            // announced again.
            if (ReferenceEquals(other.fieldPlayer, fieldPlayer))
            {
                slotModel.RemoveFieldPlayerFromSlot(other);
                slotUpdateSignal.Dispatch(other);
            }
        }

        slotModel.AddFieldPlayerToSlot(fieldPlayer, slot);
        slotUpdateSignal.Dispatch(slot);
    }
}
