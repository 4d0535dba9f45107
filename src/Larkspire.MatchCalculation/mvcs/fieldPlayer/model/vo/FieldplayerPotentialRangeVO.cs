namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

/// <summary>How far the shown potential rating may lie above and below the true one; only the size of down is used.</summary>
public class FieldplayerPotentialRangeVO
{
    public int up;

    public int down;
}
