/*
 * Brings the local slots in line with the training instances the backend returns. OnLoaded frees
 * stale slots first, then fills slots from the list, arms unlock timers for finished trainings and
 * refreshes the running flag. With an empty list it also revises the stored paid window of the
 * fourth slot. The reloaded list is announced last, when the slots are already settled.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.controller;

/// <summary>
/// Rebuilds the slots from the backend's instances: start-up step, and the reload when the training screen opens
/// or an own league match ends. Finished trainings still blocking their slot get an unlock timer; a slot whose
/// training the backend no longer holds, or whose unlock time has passed, is freed here, since its unlock timer or
/// abort may have fired while no game context could run it.
/// </summary>
public class LoadFieldPlayerTrainingInstancesCommand : LoginStepCommand
{
    [Inject]
    public IFieldPlayerTrainingService TrainingService { get; set; } = null!;

    [Inject]
    public TrainingInstancesUpdated TrainingInstancesUpdatedSignal { get; set; } = null!;

    [Inject]
    public ITrainingSlotModel TrainingSlotModel { get; set; } = null!;

    [Inject]
    public FieldPlayerUpdatedSignal FieldPlayerUpdatedSignal { get; set; } = null!;

    [Inject]
    public UnlockTrainingSlotSignal UnlockSlotSignalSignal { get; set; } = null!;

    [Inject]
    public IMatchModel MatchModel { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject(Optional = true)]
    public TrainingSlotUpdatedSignal? SlotUpdatedSignal { get; set; }

    public override void Execute()
    {
        base.Execute();
        Retain();
        TrainingService.LoadTrainingInstances(OnLoaded, OnError);
    }

    private void OnLoaded(List<TrainingInstanceVO> instances)
    {
        // One reading of the clock serves the whole pass, so freeing and filling judge an unlock
        // time alike.
        var now = GameTimer.Now;
        // Must come before the loop: run afterwards, it would work on slots that the new instances
        // have just filled.
        FreeStaleSlots(instances, now);
        foreach (var instance in instances)
        {
            // Finished and past its unlock time, so it no longer blocks a slot. The test is
            // strict: with now at 1000, an unlock time of 999 is skipped, while 1000 still fills
            // the slot and gets a timer.
            if (instance.isFinished && instance.unlockTime < now)
            {
                continue;
            }

            TrainingSlotModel.StartTraining(instance);
            if (instance.fieldPlayer is { } player)
            {
                FieldPlayerUpdatedSignal.Dispatch(player);
            }

            if (instance.isFinished)
            {
                GameTimer.AddTimer(instance.unlockTime, UnlockSlotSignalSignal.Dispatch, instance);
            }
        }

        TrainingSlotModel.UpdateRunningFlag();
        if (instances.Count == 0 && TrainingSlotPaidWindow.Exists(TrainingSlotModel))
        {
            var stored = TrainingSlotPaidWindow.Read(TrainingSlotModel);
            // Read gives 0 for text that is no number, so 0 is not taken for an ended window. With
            // now at 6000, a stored 5000 is deleted.
            if (stored > 0 && stored < now)
            {
                LocalPreferences.Store.DeleteKey(TrainingSlotModel.PlayerPrefsKey);
            }
            else if (MatchModel.GetNextMatch(ClubModel.MyClub) is { } next)
            {
                TrainingSlotPaidWindow.Store(TrainingSlotModel, next.startTime);
            }
        }

        TrainingInstancesUpdatedSignal.Dispatch(instances);
        Release();
    }

    /// <summary>
    /// Uses the same finished-and-past test as the loop in OnLoaded; the two must stay alike, or a
    /// slot could be freed here and filled again at once.
    /// </summary>
    private void FreeStaleSlots(List<TrainingInstanceVO> instances, long now)
    {
        foreach (var slot in TrainingSlotModel.GetTrainingSlots())
        {
            // Skips empty slots and those whose training is still listed and still blocking.
            // Contains goes by the equality of TrainingInstanceVO, so that decides whether a held
            // instance counts as known.
            if (slot.trainingInstance is not { } held || (instances.Contains(held) && !(held.isFinished && held.unlockTime < now)))
            {
                continue;
            }

            // Taken before UnlockSlot, so the player can still be announced whatever the unlock
            // does to the slot.
            var player = slot.fieldPlayer;
            TrainingSlotModel.UnlockSlot(slot.index);
            TrainingSlotPaidWindow.CloseAfter(TrainingSlotModel, slot.index);
            if (player is not null)
            {
                FieldPlayerUpdatedSignal.Dispatch(player);
            }

            // The signal is an optional injection and may be null; the slot is freed either way.
            SlotUpdatedSignal?.Dispatch(slot);
        }
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load training instances");
        Fail();
    }
}
