using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.playerTraining.model.vo;

/// <summary>One of the four training slots; made once, its contents change, never the object.</summary>
public class TrainingSlotVO
{
    public TrainingSlotVO(byte index, TrainingSlotType type)
    {
        this.index = index;
        this.type = type;
    }

    public TrainingSlotVO(byte index)
        : this(index, TrainingSlotType.Free)
    {
    }

    public byte index;

    public FieldPlayerVO? fieldPlayer;

    public float fieldPlayerStrengthProgress;

    /// <summary>The available trainings: one list object for all four slots, replaced on every look at the slots.</summary>
    public List<TrainingVO> trainings = [];

    public TrainingInstanceVO? trainingInstance;

    /// <summary>A training runs in some slot.</summary>
    public bool trainingInstanceIsActive;

    public TrainingSlotType type;
}
