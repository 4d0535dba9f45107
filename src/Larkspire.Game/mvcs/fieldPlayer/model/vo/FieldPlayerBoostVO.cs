namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

/// <summary>A timed boost of a player; its further fields come with the field player feature.</summary>
public class FieldPlayerBoostVO
{
    /// <summary>When the boost ends, in Unix milliseconds.</summary>
    public long expireTimestamp;
}
