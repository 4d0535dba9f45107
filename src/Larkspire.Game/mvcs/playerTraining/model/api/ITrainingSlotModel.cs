using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;

namespace com.quorvane.larkspire.mvcs.playerTraining.model.api;

/// <summary>The four training slots, three free and one premium; one training runs at a time.</summary>
public interface ITrainingSlotModel
{
    /// <summary>The preference key of the paid premium slot of the own account.</summary>
    string PlayerPrefsKey { get; }

    /// <summary>The same four slots on every call, each offered the available trainings anew.</summary>
    List<TrainingSlotVO> GetTrainingSlots();

    TrainingSlotVO GetTrainingSlot(int index);

    void AddFieldPlayerToSlot(FieldPlayerVO? fieldPlayer, TrainingSlotVO slot);

    void RemoveFieldPlayerFromSlot(TrainingSlotVO slot);

    void StartTraining(TrainingInstanceVO instance);

    void FinishTraining(TrainingInstanceVO? instance);

    /// <summary>Sets the running flag of every slot from what the slots hold: on while one holds an unfinished training.</summary>
    void UpdateRunningFlag();

    /// <summary>Empties the slot; null when there is no such slot.</summary>
    TrainingSlotVO? UnlockSlot(int slotIndex);
}
