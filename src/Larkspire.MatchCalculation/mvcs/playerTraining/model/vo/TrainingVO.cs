using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.vo;

namespace com.quorvane.larkspire.mvcs.playerTraining.model.vo;

/// <summary>A training of the catalogue; its name is its identity. Without a time stamp it is a placeholder for an unknown name.</summary>
public class TrainingVO
{
    public bool isEnabled = true;

    /// <summary>How long the training runs, ms.</summary>
    public long duration;

    public string? name;

    /// <summary>One weight per effect row of the preview; null when the catalogue sends none.</summary>
    public List<float>? effects;

    /// <summary>The tier of a player by his best position.</summary>
    public Dictionary<FieldPlayerPosition, TrainingsTierVO>? tiersByPosition;

    public float? absoluteStrengthFalloffStart;

    public float? absoluteStrengthFalloffRate;

    /// <summary>Set when the training is read from the catalogue; only its presence is used.</summary>
    public float? updateTimeStamp;

    /// <summary>Staff of whom the club must employ at least one; empty when none is needed.</summary>
    public List<EmployeeVO> requiredEmployees = [];
}
