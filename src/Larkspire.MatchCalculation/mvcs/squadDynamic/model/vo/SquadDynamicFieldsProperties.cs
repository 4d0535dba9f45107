namespace com.quorvane.larkspire.mvcs.squadDynamic.model.vo;

/// <summary>One property to compute: its formula, its weight and the range its value is clamped to.</summary>
public class SquadDynamicFieldsProperties
{
    public string? key;
    public int influence;
    public int min;
    public int max;
    public string? formula;
}
