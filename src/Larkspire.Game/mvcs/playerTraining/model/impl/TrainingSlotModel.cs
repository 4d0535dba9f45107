/*
 * Owns the four slot objects and links slots, players and training instances. GetTrainingSlots
 * builds the slots on its first call and refreshes their offered trainings on each call; most
 * other methods go through it. StartTraining fills a slot and UnlockSlot empties it, while
 * FinishTraining only switches the running flag. That flag is written to all four slots at once,
 * so any slot can tell whether a training is running.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.model.impl;

public class TrainingSlotModel : ITrainingSlotModel
{
    public const int FREE_SLOTS = 3;
    public const int PREMIUM_SLOTS = 1;

    private const string PaidSlotKey = "TRAINING_SLOT_PAID";

    /// <summary>
    /// Null until GetTrainingSlots is first called; until then UnlockSlot finds no slot.
    /// </summary>
    private List<TrainingSlotVO>? trainings;

    [Inject]
    public ITrainingModel trainingModel { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    /// <summary>
    /// The player's id is part of the key, so each account on a device has its own entry.
    /// </summary>
    public string PlayerPrefsKey => PaidSlotKey + PlayerModel.MyPlayer?.id?.ToString();

    public List<TrainingSlotVO> GetTrainingSlots()
    {
        var available = trainingModel.GetAllAvailableTrainings();
        if (trainings is null)
        {
            trainings = [];
            for (var i = 0; i < FREE_SLOTS + PREMIUM_SLOTS; i++)
            {
                // Indexes 0 to 2 become free slots and index 3 the premium one; a slot's index
                // equals its place in the list.
                trainings.Add(new TrainingSlotVO((byte)i, i < FREE_SLOTS ? TrainingSlotType.Free : TrainingSlotType.Premium));
            }
        }
        foreach (var slot in trainings)
        {
            slot.trainings = available;
        }
        return trainings;
    }

    /// <summary>
    /// An index outside 0 to 3 throws here, whereas UnlockSlot answers it with null.
    /// </summary>
    public TrainingSlotVO GetTrainingSlot(int index) => GetTrainingSlots()[index];

    public void AddFieldPlayerToSlot(FieldPlayerVO? fieldPlayer, TrainingSlotVO slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        slot.fieldPlayer = fieldPlayer;
    }

    public void RemoveFieldPlayerFromSlot(TrainingSlotVO slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        slot.fieldPlayer = null;
    }

    public void StartTraining(TrainingInstanceVO instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        var slots = GetTrainingSlots();
        var slot = slots[instance.slotIndex];
        slot.trainingInstance = instance;
        // Slot and player both point to the instance afterwards; UnlockSlot has to undo both
        // links.
        slot.fieldPlayer = instance.fieldPlayer;
        if (instance.fieldPlayer is { } player)
        {
            player.trainingInstance = instance;
        }
        SetRunning(slots, true);
    }

    /// <summary>
    /// The slot keeps its finished training and its player until UnlockSlot clears them.
    /// </summary>
    public void FinishTraining(TrainingInstanceVO? instance) => SetRunning(GetTrainingSlots(), false);

    // The instance model also keeps unfinished records that no slot holds (a training the backend ended), so the
    // flag follows the slots alone, not the order in which replies arrive.
    public void UpdateRunningFlag()
    {
        var slots = GetTrainingSlots();
        SetRunning(slots, slots.Exists(slot => slot.trainingInstance is { isFinished: false }));
    }

    public TrainingSlotVO? UnlockSlot(int slotIndex)
    {
        if (trainings is null || slotIndex < 0 || slotIndex >= trainings.Count)
        {
            return null;
        }
        var slot = trainings[slotIndex];
        // The player's link goes first, because the slot is the way to reach the player and
        // forgets him below.
        if (slot.fieldPlayer is { } player)
        {
            player.trainingInstance = null;
        }
        slot.trainingInstance = null;
        slot.fieldPlayer = null;
        return slot;
    }

    private static void SetRunning(List<TrainingSlotVO> slots, bool running)
    {
        foreach (var slot in slots)
        {
            slot.trainingInstanceIsActive = running;
        }
    }
}
