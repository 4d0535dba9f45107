using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

/// <summary>How a player came to a club.</summary>
public class FieldPlayerOriginDataVO
{
    public FieldPlayerOrigin origin;

    public ObjectId? clubId;

    public long timestamp;
}
