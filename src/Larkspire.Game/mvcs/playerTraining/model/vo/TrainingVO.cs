using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.playerTraining.model.vo;

/// <summary>A training definition; its further fields come with the training feature.</summary>
public class TrainingVO : BaseVO
{
    public Dictionary<FieldPlayerPosition, TrainingsTierVO>? tiersByPosition;
    public float? absoluteStrengthFalloffStart;
    public float? absoluteStrengthFalloffRate;
}
