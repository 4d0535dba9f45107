namespace com.quorvane.larkspire.mvcs.common.model.vo;

/// <summary>A newspaper page of the tutorial.</summary>
public class NewsContentVO
{
    public string? locaKeyHeadline;
    public string? locaKeyBody;
    public string? input;
}
