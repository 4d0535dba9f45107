namespace com.quorvane.larkspire.mvcs.common.model.vo;

/// <summary>The base of every entity record. A record without a time stamp is a placeholder known only by id.</summary>
public abstract class BaseVO
{
    private ObjectId? _id;
    private float? _updateTimeStamp;

    public virtual ObjectId? id
    {
        get => _id;
        set => _id = value;
    }

    /// <summary>Game time of the last fill, as a float: good only to tell filled from unfilled and old from recent.</summary>
    public virtual float? updateTimeStamp
    {
        get => _updateTimeStamp;
        set => _updateTimeStamp = value;
    }
}
