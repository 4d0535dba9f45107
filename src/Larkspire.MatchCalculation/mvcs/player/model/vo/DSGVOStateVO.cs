namespace com.quorvane.larkspire.mvcs.player.model.vo;

/// <summary>The account's privacy consent.</summary>
public class DSGVOStateVO
{
    public bool accepted;

    /// <summary>When the terms were accepted, in Unix milliseconds; absent when the backend sent none.</summary>
    public long? timeStamp;
}
