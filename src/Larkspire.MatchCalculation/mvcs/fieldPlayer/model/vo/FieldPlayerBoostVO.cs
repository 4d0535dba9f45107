using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

/// <summary>A timed item effect on a player.</summary>
public class FieldPlayerBoostVO
{
    /// <summary>When the boost ends, in Unix milliseconds.</summary>
    public long expireTimestamp;

    public long startTimestamp;

    /// <summary>The applied item; its value is the effect's factor.</summary>
    public InventoryItemVO? item;
}
