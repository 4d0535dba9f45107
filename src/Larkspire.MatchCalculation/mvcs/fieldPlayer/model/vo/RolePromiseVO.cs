using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

/// <summary>The playing-time promise given when the player signed.</summary>
public class RolePromiseVO
{
    public FieldPlayerPromise value;

    public long createdTimestamp;

    /// <summary>The backend has judged whether the promise was kept.</summary>
    public bool evaluated;
}
