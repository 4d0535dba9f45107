namespace com.quorvane.larkspire.mvcs.clubPreparation.model.vo;

/// <summary>One ability level: its value at a time, decaying toward its floor.</summary>
public class ClubPreparationOptionVO
{
    public const float DefaultValue = 40f;

    /// <summary>When <see cref="value"/> held, in Unix ms.</summary>
    public long updateTimestamp;

    public float value = DefaultValue;

    /// <summary>The floor the level decays toward.</summary>
    public float min = DefaultValue;
}
