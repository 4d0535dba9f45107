using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.playerTraining.model.vo;

/// <summary>A started training of one player in one slot.</summary>
public class TrainingInstanceVO : BaseVO
{
    public TrainingVO? training;

    public FieldPlayerVO? fieldPlayer;

    public long startTime;

    public long endTime;

    /// <summary>The backend has finished the training; its result is known.</summary>
    public bool isFinished;

    /// <summary>0 to 3; 3 is the premium slot.</summary>
    public byte slotIndex;

    /// <summary>Until when the slot stays blocked after the training finished.</summary>
    public long unlockTime;

    /// <summary>-1 none, else 0, 1 or 2.</summary>
    public int trainingsSuccess;

    /// <summary>Coins to finish the running training at once.</summary>
    public int prematureFinishCost;

    /// <summary>Only while the update of a fresh finish is dispatched, so the result plays once.</summary>
    public bool justFinished;

    /// <summary>The strength progress the training gives.</summary>
    public float trainingsEffect;

    public int fourthTrainingUnlockCost;

    /// <summary>The player's level progress before the finish request.</summary>
    public float initialStrengthLevelProgress;

    /// <summary>The level progress after the training's effect.</summary>
    public float gainedStrengthLevelProgress;
}
