namespace com.quorvane.larkspire.mvcs.squadDynamic.model.vo;

/// <summary>One property of a club's team chemistry.</summary>
public class SquadDynamicPropertyVO
{
    public string? key;
    public int value;
    public int influence;

    /// <summary>The own squad's precise average age, on the computed "age" property only.</summary>
    public float? averageAge;
}
