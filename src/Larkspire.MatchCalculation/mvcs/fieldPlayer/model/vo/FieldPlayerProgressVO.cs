namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

/// <summary>One strength tier.</summary>
public class FieldPlayerProgressVO
{
    /// <summary>Lower bound of the tier, as the ratio of precise strength to potential.</summary>
    public double threshold;

    /// <summary>Carried; no computation reads it.</summary>
    public float min;

    /// <summary>Carried; no computation reads it.</summary>
    public float max;
}
